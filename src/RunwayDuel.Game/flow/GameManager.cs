using RunwayDuel.Engine.Core;

namespace RunwayDuel.Game.Flow;

/// <summary>Holds whether the level is being played; the player's model walks and reacts only in <c>play</c>.</summary>
public sealed class GameManager : Component
{
    public enum GameState
    {
        wait = 0,
        play = 1,
        end = 2,
    }

    public GameState currentGameState = GameState.wait;

    public static GameManager? instance;

    protected override void OnCreate() => Singleton.Register(ref instance, this);

    public void startPlay() => currentGameState = GameState.play;

    public void endPlay() => currentGameState = GameState.end;
}
