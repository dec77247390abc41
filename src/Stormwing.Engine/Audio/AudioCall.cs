using System.Numerics;

namespace Stormwing.Engine.Audio;

/// <summary>One thing the game asked of the audio, as recorded for tests and headless runs.</summary>
public readonly record struct AudioCall(AudioCallKind Kind, string? Clip, string? Source, float Volume, Vector3? Position, long Frame);
