namespace Stormwing.Content.Ui;

/// <summary>One button of a column or row: its object name, what it does, its caption and how it is coloured.</summary>
public readonly record struct UiButtonSpec(string Name, Action OnClick, string Text, UiButtonKind Kind = UiButtonKind.Secondary);
