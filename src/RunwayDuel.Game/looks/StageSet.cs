namespace RunwayDuel.Game.Looks;

/// <summary>
/// The stage a level is shown on, one per concept: its floor, set pieces, backdrop art and light
/// rig. A concept the game does not know gets the plain hall.
/// </summary>
public enum StageSet
{
    Hall,
    NightClub,
    Sport,
    Gala,
    Formal,
    Date,
    Beach,
    Eighties,
}
