namespace RunwayDuel.Engine.Ui;

/// <summary>A button took a press, by pointer or shortcut, just before its operation runs.</summary>
public readonly record struct ButtonPressed(UiButton Button);
