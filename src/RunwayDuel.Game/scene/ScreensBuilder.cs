using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Interface;
using RunwayDuel.Game.Looks;
using RunwayDuel.Game.Platform;
using static RunwayDuel.Game.Scene.UiKit;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// The six screens of a level, the screen manager that switches them, and the ad layer on top.
/// All but the main menu start hidden; the choice panel is created at its first showing.
/// </summary>
internal static class ScreensBuilder
{
    private static readonly Rgba Ink = Rgba.FromHex(0x1D1B2C);
    private static readonly Rgba Paper = Rgba.FromHex(0xFFF8F4);
    private static readonly Rgba Pink = Rgba.FromHex(0xE84A8A);
    private static readonly Rgba Violet = Rgba.FromHex(0x7C5CFF);
    private static readonly Rgba Gold = Rgba.FromHex(0xFFC83D);

    // The win screen dims the stage warmly under its confetti; the lose screen mutes it to a rainy
    // blue-grey. Both stay light enough for the winner to be seen beside the card.
    private static readonly Rgba CheerShade = new(24, 12, 40, 90);
    private static readonly Rgba TearShade = new(40, 54, 78, 110);

    /// <summary>The house banner's strip along the bottom edge: slim, so the stage keeps the screen.</summary>
    private const float BannerHeight = 24f;

    public static SceneObject Interface(ConceptPalette palette)
    {
        Rgba conceptColor = palette.Swatches[0];
        SceneObject root = SceneKit.Node("Interface", null);
        UiManager ui = root.AddComponent<UiManager>();

        ui.outFitFeedbackUi = StyleMeters(root);
        ui.conceptLevelUi = ConceptScreen(root, conceptColor);
        ui.combiSelectorUi = ChoicePanel(root, palette);
        ui.mainMenuUi = MainMenu(root, ui, conceptColor);
        ui.completedLevelUi = EndScreen(root, ui, "WinScreen", new EndLook("\u2605  WINNER  \u2605", "You win the duel!", "The judges loved your look.", "Next level", Pink, CheerShade, UiStyle.Cheer), nameof(UiManager.nextLevel));
        ui.looseLevelUi = EndScreen(root, ui, "LoseScreen", new EndLook("RIVAL WINS", "Your rival wins", "Try another look.", "Replay", Violet, TearShade, UiStyle.Tears), nameof(UiManager.reloadLevel));
        return root;
    }

    public static SceneObject AdLayer()
    {
        SceneObject root = SceneKit.Node("AdLayer", null);
        AdOverlayController overlay = root.AddComponent<AdOverlayController>();

        SceneObject banner = SceneKit.Node("HouseBanner", root, active: false);
        overlay.bannerStrip = banner;
        Image(banner, "Strip", At(0.5f, 1f, 0, -BannerHeight / 2f, 1280, BannerHeight), Rgba.FromHex(0x26233A), UiStyle.Banner);
        Label(banner, "Text", At(0.5f, 1f, 0, -BannerHeight / 2f, 1100, 18), "New looks every week · Runway Duel", 14, Rgba.FromHex(0xFFD6E8));

        SceneObject interstitial = SceneKit.Node("HouseInterstitial", root, active: false);
        overlay.interstitial = interstitial;
        UiImage cover = Image(interstitial, "Cover", UiRect.FullScreen, new Rgba(16, 12, 30, 235), UiStyle.Overlay);
        cover.BlocksInput = true;
        Image(interstitial, "Card", UiRect.Centered(0, -10, 640, 400), Rgba.FromHex(0xFFF1F7));
        Label(interstitial, "Title", UiRect.Centered(0, -120, 600, 60), "Runway Duel", 46, Pink, style: UiStyle.Title);
        Label(interstitial, "Body", UiRect.Centered(0, -40, 600, 80), "Seven concepts, thirty-five shows.\nKeep walking for the crown!", 26, Ink);
        overlay.countdown = Label(interstitial, "Countdown", UiRect.Centered(0, 40, 600, 30), "", 20, Rgba.FromHex(0x6B6480));
        Button(interstitial, "Close", UiRect.Centered(0, 115, 260, 64), "Close", overlay, nameof(AdOverlayController.CloseInterstitial), Ink, Key.Space, Key.Enter).WorksWhileHeld = true;
        return root;
    }

    private static SceneObject StyleMeters(SceneObject root)
    {
        SceneObject meters = SceneKit.Node("StyleMeters", root, active: false);
        Meter<PlayerOutfitFeedbackController>(meters, "PlayerMeter", 0f, 164, "YOU", Pink, UiStyle.PlayerScore, (c, fill) => c.progressFill = fill);
        Meter<NpcOutfitFeedbackController>(meters, "RivalMeter", 1f, -164, "RIVAL", Violet, UiStyle.RivalScore, (c, fill) => c.progressFill = fill);
        return meters;
    }

    /// <summary>A slim meter in a top corner: the side's name, its bar and its score, which the host keeps and pops callouts from.</summary>
    private static void Meter<T>(SceneObject parent, string name, float anchorX, float offsetX, string title, Rgba color, UiStyle score, Action<T, UiImage> bind)
        where T : Component, new()
    {
        SceneObject node = SceneKit.Node(name, parent);
        T meter = node.AddComponent<T>();
        Image(node, "Back", At(anchorX, 0f, offsetX, 34, 300, 46), new Rgba(255, 255, 255, 240));
        Label(node, "Title", At(anchorX, 0f, offsetX - 108, 34, 64, 26), title, 18, color, style: UiStyle.Title);
        UiImage fill = Image(node, "Fill", At(anchorX, 0f, offsetX + 4, 34, 150, 16), color, UiStyle.Bar);
        fill.BackColor = Rgba.FromHex(0xE7E2EE);
        fill.FillAmount = 0f;
        Label(node, "Score", At(anchorX, 0f, offsetX + 112, 34, 52, 30), "0", 22, Ink, style: score);
        bind(meter, fill);
    }

    /// <summary>
    /// The theme, as a tag under the player's meter: the boards hanging over the runway show in
    /// the top middle of the picture, so the theme stays out of there.
    /// </summary>
    private static SceneObject ConceptScreen(SceneObject root, Rgba conceptColor)
    {
        SceneObject screen = SceneKit.Node("ConceptScreen", root, active: false);
        Image(screen, "Ribbon", At(0f, 0f, 114, 88, 200, 44), conceptColor.WithAlpha(235), UiStyle.Ribbon);
        UiLabel concept = Label(screen, "Concept", At(0f, 0f, 114, 82, 184, 26), "", 21, Rgba.White, style: UiStyle.Title);
        screen.AddComponent<ConceptUiController>().conceptName = concept;
        UiLabel level = Label(screen, "Level", At(0f, 0f, 114, 100, 184, 14), "", 11, Rgba.FromHex(0xFFF1F7));
        LevelNumberLabel number = screen.AddComponent<LevelNumberLabel>();
        number.label = level;
        number.format = "Level {0} theme";
        return screen;
    }

    private static SceneObject ChoicePanel(SceneObject root, ConceptPalette palette)
    {
        Rgba conceptColor = palette.Swatches[0];

        // The option cards wear the concept: a face tinted with its colour, a pool of its second
        // colour behind the garment and its colour on the key badge.
        Rgba cardFace = Rgba.Mix(Paper, conceptColor, 0.13f);
        Rgba spot = palette.Swatches[1].WithAlpha(95);
        // A compact strip at the bottom edge, above the house banner: the models' feet stay above
        // its top edge at every window size, since both scale with the window's height.
        SceneObject panel = SceneKit.Node("ChoicePanel", root, active: false);
        CombineUiController choice = panel.AddComponent<CombineUiController>();
        float bottom = -BannerHeight - 6f;
        Image(panel, "Backdrop", At(0.5f, 1f, 0, bottom - 80, 356, 160), new Rgba(255, 250, 252, 210), UiStyle.Panel);
        UiLabel title = Label(panel, "Title", At(0.5f, 1f, 0, bottom - 145, 320, 22), "Pick one", 18, Ink, style: UiStyle.Title);
        ChoicePanelTitle titleWriter = panel.AddComponent<ChoicePanelTitle>();
        titleWriter.title = title;
        titleWriter.panel = choice;

        choice.fillTimeSprite = Image(panel, "TimeBar", At(0.5f, 1f, 0, bottom - 127, 316, 8), conceptColor, UiStyle.Timer);
        choice.fillTimeSprite.BackColor = Rgba.FromHex(0xE4DDEA);

        UiImage[] pictures = new UiImage[3];
        Key[] keys = [Key.One, Key.Two, Key.Three];
        const float card = 100f;
        float cardY = bottom - 8 - (card / 2f);
        for (int option = 0; option < 3; option++)
        {
            float x = (option - 1) * (card + 10f);
            SceneObject node = SceneKit.Node($"Option {option + 1}", panel);
            OptionController controller = node.AddComponent<OptionController>();
            controller.index = option;
            UiButton button = node.AddComponent<UiButton>();
            button.Rect = At(0.5f, 1f, x, cardY, card, card);
            button.Color = cardFace;
            button.Style = UiStyle.Option;
            button.Bind(controller, nameof(OptionController.optionSelected)).WithShortcuts(keys[option]);
            Image(button.SceneObject, "Spot", At(0.5f, 1f, x, cardY, card - 10, card - 10), spot, UiStyle.Spot);
            pictures[option] = Image(button.SceneObject, "Picture", At(0.5f, 1f, x, cardY - 2, card - 14, card - 14), Rgba.White, UiStyle.Picture);
            Label(button.SceneObject, "Key", At(0.5f, 1f, x - (card / 2f) + 15, cardY - (card / 2f) + 15, 22, 22), (option + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 14, conceptColor, style: UiStyle.Badge);
        }

        choice.fOptionAvatar = pictures[0];
        choice.sOptionAvatar = pictures[1];
        choice.tOptionAvatar = pictures[2];
        return panel;
    }

    private static SceneObject MainMenu(SceneObject root, UiManager ui, Rgba conceptColor)
    {
        SceneObject menu = SceneKit.Node("MainMenu", root);

        // The card sits to the left so both models stay in view on the stage behind it.
        const float x = -360;
        Image(menu, "Card", At(0.5f, 0.5f, x, 40, 460, 330), new Rgba(255, 250, 252, 246));
        Label(menu, "Title", At(0.5f, 0.5f, x, -60, 440, 64), "RUNWAY DUEL", 52, Pink, style: UiStyle.Title);
        UiLabel level = Label(menu, "Level", At(0.5f, 0.5f, x, -2, 420, 30), "", 24, Ink);
        menu.AddComponent<LevelNumberLabel>().label = level;
        UiLabel concept = Label(menu, "Concept", At(0.5f, 0.5f, x, 36, 420, 36), "", 32, OnPaper(conceptColor), style: UiStyle.Title);
        menu.AddComponent<ConceptUiController>().conceptName = concept;
        Button(menu, "Play", At(0.5f, 0.5f, x, 118, 260, 70), "Play", ui, nameof(UiManager.startToPlay), Pink, Key.Space, Key.Enter);
        // Light text alone gets lost on the white catwalk behind it.
        Image(menu, "HintBack", At(0.5f, 1f, 0, -34, 720, 36), Ink.WithAlpha(150), UiStyle.Ribbon);
        Label(menu, "Hint", At(0.5f, 1f, 0, -34, 900, 28), "Pick with 1 · 2 · 3 or the mouse   ·   Space plays   ·   Esc quits", 20, Rgba.FromHex(0xF7F2FF), style: UiStyle.KeyHint);
        return menu;
    }

    /// <summary>A concept colour deep enough to read as text on the pale cards; a pastel is darkened toward ink.</summary>
    private static Rgba OnPaper(Rgba color)
    {
        float luminance = ((0.2126f * color.R) + (0.7152f * color.G) + (0.0722f * color.B)) / 255f;
        return luminance > 0.6f ? Rgba.Mix(color, Ink, 0.45f) : color;
    }

    private static SceneObject EndScreen(SceneObject root, UiManager ui, string name, EndLook look, string operation)
    {
        SceneObject screen = SceneKit.Node(name, root, active: false);

        // The shade's style asks the desktop host for the celebration or the tears over the stage.
        // The card stands to the right, leaving the left of the picture to the winner.
        Image(screen, "Shade", UiRect.FullScreen, look.Shade, look.Effect);
        const float x = 300f;
        Image(screen, "Card", UiRect.Centered(x, 0, 500, 320), Paper);
        Image(screen, "Ribbon", UiRect.Centered(x, -160, 250, 46), look.Color, UiStyle.Ribbon);
        Label(screen, "RibbonText", UiRect.Centered(x, -161, 230, 30), look.Ribbon, 22, look.Effect == UiStyle.Cheer ? Gold : Rgba.White, style: UiStyle.Title);
        Label(screen, "Heading", UiRect.Centered(x, -90, 460, 56), look.Heading, 40, look.Color, style: UiStyle.Verdict);
        Label(screen, "Subheading", UiRect.Centered(x, -44, 460, 30), look.Subheading, 21, Ink, style: UiStyle.VerdictLine);
        UiLabel scores = Label(screen, "Scores", UiRect.Centered(x, 10, 460, 44), "", 32, Ink, style: UiStyle.Title);
        screen.AddComponent<ResultScreenController>().scoreLabel = scores;
        Button(screen, look.Action, UiRect.Centered(x, 94, 260, 66), look.Action, ui, operation, look.Color, Key.Space, Key.Enter);
        return screen;
    }
}
