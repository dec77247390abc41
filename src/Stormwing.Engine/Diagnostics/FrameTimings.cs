namespace Stormwing.Engine.Diagnostics;

/// <summary>
/// Where the CPU time of the last frame went, for the performance overlay and the benchmarks: the physics steps,
/// and everything else the frame ran (callbacks, routines, the GUI pass). Measured with the process's
/// high-resolution counter; nothing in the game reads it, so it cannot change what a frame does.
/// </summary>
public readonly record struct FrameTimings(double PhysicsSeconds, double LogicSeconds);
