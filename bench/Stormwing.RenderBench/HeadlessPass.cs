namespace Stormwing.RenderBench;

/// <summary>One headless play of the busiest level: the mean logic and physics seconds of a frame, the worst frame's, and the objects left.</summary>
internal readonly record struct HeadlessPass(double Logic, double Physics, double Worst, int Frames, int Objects);
