using System.Collections.Immutable;
using System.Globalization;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Profile;

/// <summary>
/// A look the player kept from the end of a level: the concept, its item set, the level it was
/// worn in (from 0) and the option worn of each category picked, ordered by category. Not a
/// picture: the lookbook dresses the model in it again.
/// </summary>
public sealed record KeptLook(string Concept, int ItemSet, int Level, ImmutableArray<LookPick> Picks)
{
    /// <summary>The name of each worn item's object, as the player's model carries it.</summary>
    public IEnumerable<string> ItemNames() =>
        Picks.Select(pick => new ItemPictureId(Concept, ItemSet, pick.Category, pick.Option).ToString());

    public bool SameAs(KeptLook other) =>
        Concept == other.Concept && ItemSet == other.ItemSet && Picks.SequenceEqual(other.Picks);

    public string Caption => string.Create(CultureInfo.InvariantCulture, $"Level {Level + 1} · {Concept}");
}
