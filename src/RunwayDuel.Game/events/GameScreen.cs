namespace RunwayDuel.Game.Events;

/// <summary>The screens the screen manager brings up during a level; the main menu is up from the start and the choice panel has events of its own.</summary>
public enum GameScreen
{
    StyleMeters,
    Concept,
    Win,
    Lose,
}
