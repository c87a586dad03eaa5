namespace RunwayDuel.Desktop.Profile;

/// <summary>One page of the lookbook's grid: which page of how many, and the looks on it by their index in the book.</summary>
public readonly record struct LookbookPage(int Page, int PageCount, int First, int Count)
{
    /// <summary>The page asked for, kept within the pages there are (a delete may have emptied the last one).</summary>
    public static LookbookPage Of(int looks, int perPage, int page)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(perPage, 1);
        int pages = Math.Max(1, (Math.Max(0, looks) + perPage - 1) / perPage);
        int shown = Math.Clamp(page, 0, pages - 1);
        int first = shown * perPage;
        return new LookbookPage(shown, pages, first, Math.Clamp(looks - first, 0, perPage));
    }
}
