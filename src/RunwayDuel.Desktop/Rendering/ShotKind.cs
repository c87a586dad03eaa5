namespace RunwayDuel.Desktop.Rendering;

/// <summary>The shots the host's director can show instead of, or on the way to, the game camera's view.</summary>
public enum ShotKind
{
    /// <summary>The game camera's own view, untouched.</summary>
    Game,

    /// <summary>Both models on their marks, to the right of the main menu's card.</summary>
    Menu,

    /// <summary>Close and low in front of the models as they walk the last stretch onto the stage.</summary>
    Approach,

    /// <summary>Close on both models while the winning player walks over and kicks.</summary>
    Kick,

    /// <summary>Close on the losing player's face and shoulders as they cry.</summary>
    Cry,

    /// <summary>The judges' faces as they take the verdict.</summary>
    Judges,

    /// <summary>The winner full length, on the side of the picture the end card leaves free.</summary>
    Winner,
}
