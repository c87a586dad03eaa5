using System.Globalization;
using Raylib_cs;
using RunwayDuel.Desktop.App;
using RunwayDuel.Desktop.Interface;
using RunwayDuel.Desktop.Interface.Painting;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Storage;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game;

namespace RunwayDuel.Tools.Wardrobe;

/// <summary>
/// Writes one review sheet per concept of every item the player can pick, from the real scene and
/// through the choice panel's own picture cache, so that a sheet shows exactly what a player sees.
/// Progress and problems go to stderr; stdout stays empty.
/// </summary>
public static class WardrobeSheetWriter
{
    /// <summary>Less of the picture than this covered is an item that did not show up.</summary>
    private const float EmptyCoverage = 0.003f;

    /// <summary>Two cuts sharing this much of their outline read as the same item.</summary>
    private const float SameOutline = 0.97f;

    /// <returns>0 when every sheet was written with every item on it, 1 otherwise.</returns>
    public static int Write(DesktopOptions options, string folder, TextWriter progress)
    {
        // A throwaway save, so that making sheets neither reads nor moves the player's progress.
        DirectoryInfo data = Directory.CreateTempSubdirectory("runwayduel-wardrobe-");
        try
        {
            Directory.CreateDirectory(folder);
            using GameRuntime runtime = GameSetup.CreateRuntime(
                new PersistentStore(data.FullName, progress),
                new GameLog(),
                new RandomSource(options.Seed));

            RaylibLogRouting.Install();

            // Raylib adds this to the host's own window flags; the work is all off screen.
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            using DesktopHost? host = DesktopHost.TryOpen(options);
            if (host is null)
            {
                progress.WriteLine($"cannot open a window: no display (DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")})");
                return 1;
            }

            // One frame, as the game always has run before its first choice panel asks for pictures.
            DesktopHost.UpdateScreenSize(runtime);
            runtime.Step(1f / 60f);

            using FontSet fonts = FontSet.Load(Path.Combine(DesktopHost.AssetFolder, "fonts"));
            int problems = 0;
            foreach (string concept in ConceptNames.All)
            {
                problems += WriteSheet(concept, folder, runtime.Scene, host.Pictures, fonts, progress);
            }

            progress.WriteLine(problems == 0
                ? $"wardrobe: {ConceptNames.All.Length} sheets in {folder}"
                : $"wardrobe: {problems} problem(s), see above");
            return problems == 0 ? 0 : 1;
        }
        finally
        {
            try
            {
                data.Delete(recursive: true);
            }
            catch (IOException)
            {
                // A leftover temporary folder is not worth failing the sheets for.
            }
        }
    }

    private static int WriteSheet(string concept, string folder, Scene scene, ItemPictureCache pictures, FontSet fonts, TextWriter progress)
    {
        using var sheet = new WardrobeSheet(concept);
        sheet.Begin();
        sheet.DrawBackdrop(fonts);
        WardrobeSheet.End();

        int problems = 0;
        for (int set = 0; set < WardrobeSheet.Sets; set++)
        {
            List<string> ids = sheet.RowIds(set);
            List<UiElement> elements = [.. ids.Select(id => new UiImage { Sprite = new Sprite(id) })];

            // A row at a time, well within the cache's capacity, so that none of the row's pictures
            // is evicted before it is drawn; each row is a frame, as on the choice panel.
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            pictures.Prepare(scene, elements);
            sheet.Begin();
            sheet.DrawRow(set, fonts, pictures.Find);
            WardrobeSheet.End();
            Raylib.EndDrawing();

            problems += CheckRow(sheet, set, pictures, progress);
        }

        string path = Path.Combine(folder, WardrobeSheet.FileName(concept));
        if (!sheet.Export(path))
        {
            progress.WriteLine($"wardrobe: cannot write {path}");
            return problems + 1;
        }

        progress.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"wardrobe: {concept}: {WardrobeSheet.Sets * sheet.Categories.Count * WardrobeSheet.Options} items, {sheet.Width}x{sheet.Height} -> {path}"));
        return problems;
    }

    /// <summary>Names each item of the row that has no picture or an empty one, and each pair of cuts that look alike.</summary>
    private static int CheckRow(WardrobeSheet sheet, int set, ItemPictureCache pictures, TextWriter progress)
    {
        int problems = 0;
        foreach (int category in sheet.Categories)
        {
            var masks = new WardrobeMask?[WardrobeSheet.Options];
            for (int option = 0; option < WardrobeSheet.Options; option++)
            {
                string id = sheet.ItemId(set, category, option);
                if (pictures.Find(id) is not { } texture)
                {
                    progress.WriteLine($"wardrobe: {id}: no item object of that name");
                    problems++;
                    continue;
                }

                WardrobeMask mask = WardrobeMask.Of(texture);
                if (mask.Coverage < EmptyCoverage)
                {
                    progress.WriteLine($"wardrobe: {id}: the picture is empty");
                    problems++;
                    continue;
                }

                masks[option] = mask;
            }

            for (int a = 0; a < masks.Length; a++)
            {
                for (int b = a + 1; b < masks.Length; b++)
                {
                    if (masks[a] is { } first && masks[b] is { } second && first.Overlap(second) >= SameOutline)
                    {
                        progress.WriteLine($"wardrobe: {sheet.ItemId(set, category, a)} and option {b}: the same outline");
                        problems++;
                    }
                }
            }
        }

        return problems;
    }
}
