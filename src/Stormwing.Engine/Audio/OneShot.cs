namespace Stormwing.Engine.Audio;

/// <summary>A sound played once without a source to stop it: a shot, an explosion, a click.</summary>
public readonly record struct OneShot(AudioClip Clip, float Volume);
