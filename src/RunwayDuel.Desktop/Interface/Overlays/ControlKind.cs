namespace RunwayDuel.Desktop.Interface.Overlays;

public enum ControlKind
{
    /// <summary>A pill that does one thing.</summary>
    Button,

    /// <summary>A row with a value moved down and up by steps (a volume, the interface size, a choice of three).</summary>
    Stepper,

    /// <summary>A row with a switch that is on or off.</summary>
    Toggle,
}
