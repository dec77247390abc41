namespace Stormwing.Engine.Ui;

/// <summary>What a clip does at its end: stop on its last pose, start again, or play back and forth.</summary>
public enum AnimationWrapMode
{
    Once,
    Loop,
    PingPong,
}
