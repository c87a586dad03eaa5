using System.Collections.Immutable;
using RunwayDuel.Engine.Events;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Flow;

namespace RunwayDuel.Desktop.Profile;

/// <summary>
/// Follows a level's events to know the player's look at its end: the concept and item set of the
/// level loaded, and the option last pressed of each category (a later press of the same category
/// takes the earlier one off, as it does on the model). Also counts the level's verdict into the stats.
/// </summary>
public sealed class LookTracker
{
    private readonly SortedDictionary<int, int> _picks = [];

    public string Concept { get; private set; } = "";

    public int Level { get; private set; }

    /// <summary>Raised with each verdict, with the concept of the level it was given in.</summary>
    public event Action<string, bool>? Verdict;

    public void Listen(EventHub events)
    {
        events.Subscribe<LevelLoaded>(e => OnLevelLoaded(e.Level, e.Concept));
        events.Subscribe<OptionPressed>(e => OnOptionPressed(e.Option, e.Category));
        events.Subscribe<VerdictGiven>(e => OnVerdict(e.PlayerWins));
        if (events.TryGetLast(out LevelLoaded loaded))
        {
            OnLevelLoaded(loaded.Level, loaded.Concept);
        }
    }

    public void OnLevelLoaded(int level, string concept)
    {
        Level = level;
        Concept = concept;
        _picks.Clear();
    }

    public void OnOptionPressed(int option, int category) => _picks[category] = option;

    public void OnVerdict(bool playerWins)
    {
        Verdict?.Invoke(Concept, playerWins);
    }

    /// <summary>The look worn now; the item set follows the level's block of seven, as the save's does.</summary>
    public KeptLook Look() => new(
        Concept,
        Math.Clamp(Level / UiManager.LevelsPerSubConcept, 0, Lookbook.ItemSets - 1),
        Level,
        [.. _picks.Select(p => new LookPick(p.Key, p.Value))]);
}
