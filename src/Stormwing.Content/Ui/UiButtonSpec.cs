namespace Stormwing.Content.Ui;

/// <summary>One button of a column or row: its object name, what it does, and its caption.</summary>
public readonly record struct UiButtonSpec(string Name, Action OnClick, string Text);
