/*
 * Tests the text form of an ItemPictureId, concept/set/category/option, and the ItemPictureCache
 * lookups that take such text. Generated ids go through parsing and back for each concept and the
 * categories it dresses, and hand-written rows cover the parts and the malformed cases. Text that
 * does not parse is not an error: the cache treats it as a plain name.
 */
using RunwayDuel.Desktop.Interface;
using RunwayDuel.Game;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Tests.Interface;

public class ItemPictureIdTests
{
    public static TheoryData<string> EveryItemOfEveryConcept()
    {
        var ids = new TheoryData<string>();
        foreach (string concept in ConceptNames.All)
        {
            foreach (int category in ConceptNames.DressedCategories(concept))
            {
                for (int set = 0; set < 5; set++)
                {
                    // Options cycle with the set, so sets 0 to 4 use options 0, 1, 2, 0 and 1;
                    // each set and each option appears without listing all fifteen pairs.
                    ids.Add(new ItemPictureId(concept, set, category, set % 3).ToString());
                }
            }
        }

        return ids;
    }

    [Theory]
    [MemberData(nameof(EveryItemOfEveryConcept))]
    public void Id_WrittenAndReadBack_IsTheSameItemAndTheCacheMakesItsPicture(string text)
    {
        Assert.True(ItemPictureId.TryParse(text, out ItemPictureId id));

        // Writing the parsed id must restore the exact text, so no part may be lost or normalised.
        Assert.Equal(text, id.ToString());
        Assert.True(ItemPictureCache.NamesItem(text));
        Assert.Equal(id.Category, ItemPictureCache.CategoryOf(text));
        Assert.Contains(id.Category, ItemCategory.Names);
    }

    [Theory]
    [InlineData("Gala/0/Hair/1", "Gala", 0, "Hair", 1)]
    [InlineData("80S/4/Gloves/2", "80S", 4, "Gloves", 2)]
    [InlineData("Rival Gala/3/Dress/0", "Rival Gala", 3, "Dress", 0)]
    [InlineData("Gala/12/Hair/7", "Gala", 12, "Hair", 7)]
    public void TryParse_AWellFormedId_GivesItsFourParts(string text, string concept, int set, string category, int option)
    {
        // The row with set 12 and option 7 shows that parsing checks the form only, not whether
        // such an item is in the generated range.
        Assert.True(ItemPictureId.TryParse(text, out ItemPictureId id));
        Assert.Equal(new ItemPictureId(concept, set, category, option), id);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Gala")]
    [InlineData("Gala/0/Hair")]
    [InlineData("Gala/0/Hair/1/2")]
    [InlineData("/0/Hair/1")]
    [InlineData("Gala/0//1")]
    [InlineData("Gala/x/Hair/1")]
    [InlineData("Gala/0/Hair/one")]
    [InlineData("Gala/-1/Hair/1")]
    [InlineData("Gala/0/Hair/+1")]
    [InlineData("Gala/ 0/Hair/1")]
    [InlineData("Gala/0/Hair/1 ")]
    [InlineData("ui/panel")]
    public void TryParse_AnythingElse_IsNoItemAndShowsAsItsOwnName(string text)
    {
        // Signs and spaces around a number are refused as well as words, so "+1" and "1 " do not
        // become a second spelling of option 1.
        Assert.False(ItemPictureId.TryParse(text, out _));
        Assert.False(ItemPictureCache.NamesItem(text));
        Assert.Equal(text, ItemPictureCache.CategoryOf(text));
    }

    [Fact]
    public void CategoryNumber_IsWrittenByItsName()
    {
        // This constructor takes the category as a number, yet the text must carry its name, as
        // parsing reads names.
        Assert.Equal("Beach/2/Glasses/1", new ItemPictureId(ConceptNames.Beach, 2, ItemCategory.Glasses, 1).ToString());
    }
}
