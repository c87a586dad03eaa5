/*
 * Checks how the runway is built from a level's item list: where the segments and the end platform
 * stand, and which sign each segment shows. Each test makes a GameHarness on a uniform level and
 * finds the PlatformManager, then takes a single Step, during which the whole runway is built.
 * Whatever a test wants to see or change in the unbuilt state, such as the segment template, must
 * therefore come before that Step.
 */
using System.Globalization;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Runway;
using RunwayDuel.Game.Tests.TestSupport;
using static RunwayDuel.Game.Tests.TestSupport.GameHarness;

namespace RunwayDuel.Game.Tests.Runway;

public class RunwayLayoutTests
{
    private const string SignLine = "Enabled pLACK child : ";

    [Theory]
    [InlineData(new[] { ItemCategory.Hair, ItemCategory.Tshirt, ItemCategory.Gloves })]
    [InlineData(new[] { ItemCategory.Tshirt, ItemCategory.Shoe, ItemCategory.Dress, ItemCategory.Hair, ItemCategory.Bottom, ItemCategory.Glasses, ItemCategory.Necklace, ItemCategory.Gloves })]
    [InlineData(new int[0])]
    public void Runway_LevelRecord_LaysOneTurnedSegmentPerItemFifteenApartThenTheEndPlatform(int[] items)
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Gala, items));
        PlatformManager builder = game.Runtime.Scene.FindObjectOfType<PlatformManager>()!;
        // The count is 3 before the build whatever the level holds, so the cases with eight items
        // and with none prove that the Step replaces it.
        Assert.Equal(3, builder.platformCount);
        Assert.Empty(game.All<MidPlatformController>());

        game.Step();

        Assert.Equal(items.Length, builder.platformCount);
        List<MidPlatformController> segments = game.All<MidPlatformController>();
        Assert.Equal(items.Length, segments.Count);
        for (int i = 0; i < items.Length; i++)
        {
            Transform segment = segments[i].Transform;
            Assert.Same(builder.Transform, segment.Parent);
            Assert.Equal(new Vec3(0, 0, 15 * i), segment.LocalPosition);
            Assert.Equal(new Vec3(0, 180, 0), segment.LocalEulerAngles);
        }

        Transform end = Finish.Transform;
        Assert.Null(end.Parent);
        Vec3 endAt = end.Position;
        Assert.Equal(0, endAt.x, 4);
        Assert.Equal(0.2f, endAt.y, 4);
        // Three items put segments at z 0, 15 and 30 and the end platform at 45 + 3.2 = 48.2; an
        // empty level leaves it at 3.2.
        Assert.Equal((15 * items.Length) + 3.2f, endAt.z, 4);
    }

    [Fact]
    public void Segment_EachCategory_ShowsOnlyTheSignAfterTheHoldersFirstChildAndKeepsItsCategory()
    {
        // The last two values lie just outside the valid range on either side: they must show no
        // sign, yet still get a segment that keeps the value.
        int[] items = [ItemCategory.Tshirt, ItemCategory.Gloves, ItemCategory.Hair, ItemCategory.Shoe, ItemCategory.Dress, ItemCategory.Bottom, ItemCategory.Glasses, ItemCategory.Necklace, -1, ItemCategory.Count];
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Date, items));
        PlatformManager builder = game.Runtime.Scene.FindObjectOfType<PlatformManager>()!;

        // Child 0 is hidden in the template here, so any switch-on of it would show.
        SceneObject holderTemplate = builder.platformPartObj!.FindChild("SignHolder")!;
        holderTemplate.Children[0].SetActive(false);

        game.Step();

        List<MidPlatformController> segments = game.All<MidPlatformController>();
        for (int i = 0; i < items.Length; i++)
        {
            Transform holder = segments[i].avatarHolder!;
            Assert.Equal(ItemCategory.Count + 1, holder.ChildCount);
            int[] shown = [.. Enumerable.Range(0, holder.ChildCount).Where(c => holder.GetChild(c).SceneObject.ActiveSelf)];
            // Signs start at child 1, so category 0 shows child 1 and the last category shows the
            // last child.
            int[] expected = items[i] is >= 0 and < ItemCategory.Count ? [items[i] + 1] : [];
            Assert.True(expected.SequenceEqual(shown), $"category {items[i]} shows children [{string.Join(", ", shown)}]");
            Assert.Equal(items[i], segments[i].getAvatarIndex());
        }

        // One line is logged per segment in item order, out-of-range categories included.
        Assert.Equal(items.Select(c => SignLine + c.ToString(CultureInfo.InvariantCulture)), game.Lines.Where(l => l.StartsWith(SignLine, StringComparison.Ordinal)));
    }
}
