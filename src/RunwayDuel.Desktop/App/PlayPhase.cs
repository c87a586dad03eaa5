namespace RunwayDuel.Desktop.App;

/// <summary>Where a level stands, as far as the host's own screens care.</summary>
public enum PlayPhase
{
    /// <summary>The main menu, from the level's loading until Play.</summary>
    MainMenu,

    /// <summary>The walk and the finale, until the win or lose screen.</summary>
    Show,

    /// <summary>The win or lose screen.</summary>
    EndScreen,
}
