/*
 * Tells which foot a Footfall reports as having come down.
 */
namespace RunwayDuel.Game.Events;

public enum Foot
{
    Left,
    Right,
}
