using RunwayDuel.Engine;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Storage;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Platform;
using RunwayDuel.Game.Scene;

namespace RunwayDuel.Game;

/// <summary>Puts the game together for a host: level records, the scene, the advertising service, the first load.</summary>
public static class GameSetup
{
    /// <param name="levels">The level records; read from the shipped data file when not given.</param>
    /// <exception cref="LevelDataException">The level data file is missing or broken.</exception>
    /// <param name="repairProgress">Off only for tests that play a stored state the level advance never writes.</param>
    public static GameRuntime CreateRuntime(PersistentStore store, GameLog log, RandomSource random, Cards[]? levels = null, bool adsAllowed = true, bool repairProgress = true)
    {
        levels ??= LevelDataLoader.LoadFile(LevelDataLoader.DefaultPath);
        if (repairProgress)
        {
            ProgressRepair.Apply(store, levels.Length);
        }

        var runtime = EngineRuntime.Create([new RunwayScene(levels)], store, log, random);
        // The ad's own clock is the player's: the game stands still while an interstitial shows,
        // and the interstitial must still close after its seconds.
        var ads = new HouseAdvertisingService(() => runtime.RealTime, adsAllowed);
        ads.ShowingChanged += showing =>
        {
            if (showing)
            {
                runtime.Hold(ads);
            }
            else
            {
                runtime.Release(ads);
            }
        };
        runtime.Services.Register<IAdvertisingService>(ads);
        runtime.AddSystem(new InterstitialWatch(ads));
        runtime.LoadScene(0);
        return runtime;
    }
}
