namespace Stormwing.Desktop.Scenario;

/// <summary>The kinds of scenario step; each is named in the file by its lower-case name.</summary>
public enum StepKind
{
    Wait,
    Frames,
    Until,
    Click,
    Call,
    Get,
    Set,
    Activate,
    Enable,
    Key,
    Hold,
    Axis,
    Accelerometer,
    Touch,
    Drag,
    Message,
    Load,
    Destroy,
    Snapshot,
}
