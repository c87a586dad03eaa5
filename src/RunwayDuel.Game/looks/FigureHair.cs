namespace RunwayDuel.Game.Looks;

/// <summary>How a model wears its own hair when no hair item is picked: close to the head, so that any hairstyle covers it.</summary>
public enum FigureHair
{
    /// <summary>Combed back into a small low bun at the nape.</summary>
    LowBun,

    /// <summary>A short, rounded crop.</summary>
    Crop,
}
