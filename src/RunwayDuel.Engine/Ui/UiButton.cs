using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Services;

namespace RunwayDuel.Engine.Ui;

/// <summary>
/// A button bound to a component's parameterless operation, as scene data binds a control. It is
/// pressed by a pointer press inside its rectangle or by one of its shortcut keys, and only while
/// its object is active.
/// </summary>
public sealed class UiButton : UiElement
{
    private Key[] _shortcuts = [];

    public string Label { get; set; } = "";

    public float FontSize { get; set; } = 30f;

    public Rgba Color { get; set; } = Rgba.FromHex(0xE84A8A);

    public Rgba TextColor { get; set; } = Rgba.White;

    public bool Interactable { get; set; } = true;

    /// <summary>Pressable also while the game is held: the buttons of what holds it (an interstitial's close).</summary>
    public bool WorksWhileHeld { get; set; }

    /// <summary>The component whose operation a press runs.</summary>
    public Component? Target { get; private set; }

    public string Operation { get; private set; } = "";

    public IReadOnlyList<Key> Shortcuts => _shortcuts;

    public int PressCount { get; private set; }

    public UiButton Bind(Component target, string operation)
    {
        OperationLookup.Find(target.GetType(), operation);
        Target = target;
        Operation = operation;
        return this;
    }

    public UiButton WithShortcuts(params Key[] keys)
    {
        _shortcuts = keys;
        return this;
    }

    public bool CanPress => Interactable && IsAlive && SceneObject.ActiveInHierarchy;

    /// <summary>Runs the bound operation; does nothing while the button is hidden or disabled.</summary>
    public bool Press()
    {
        if (!CanPress)
        {
            return false;
        }

        PressCount++;
        SceneObject.Scene?.Runtime.Events.Publish(new ButtonPressed(this));
        if (Target is { IsDestroyed: false } target)
        {
            OperationLookup.Call(target.GetType(), Operation)(target);
        }

        return true;
    }

    protected internal override void OnCopied() => _shortcuts = [.. _shortcuts];
}
