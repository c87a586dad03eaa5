using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Interface;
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
    private static readonly Rgba Shade = new(12, 10, 24, 150);

    public static SceneObject Interface(Rgba conceptColor)
    {
        SceneObject root = SceneKit.Node("Interface", null);
        UiManager ui = root.AddComponent<UiManager>();

        ui.outFitFeedbackUi = StyleMeters(root);
        ui.conceptLevelUi = ConceptScreen(root, conceptColor);
        ui.combiSelectorUi = ChoicePanel(root, conceptColor);
        ui.mainMenuUi = MainMenu(root, ui, conceptColor);
        ui.completedLevelUi = EndScreen(root, ui, "WinScreen", "You win the duel!", "The judges loved your look.", "Next level", nameof(UiManager.nextLevel), Pink);
        ui.looseLevelUi = EndScreen(root, ui, "LoseScreen", "Your rival wins", "Try another look.", "Replay", nameof(UiManager.reloadLevel), Violet);
        return root;
    }

    public static SceneObject AdLayer()
    {
        SceneObject root = SceneKit.Node("AdLayer", null);
        AdOverlayController overlay = root.AddComponent<AdOverlayController>();

        SceneObject banner = SceneKit.Node("HouseBanner", root, active: false);
        overlay.bannerStrip = banner;
        Image(banner, "Strip", At(0.5f, 1f, 0, -28, 1280, 56), Rgba.FromHex(0x26233A), "banner");
        Label(banner, "Text", At(0.5f, 1f, 0, -28, 1100, 40), "New looks every week · Runway Duel", 22, Rgba.FromHex(0xFFD6E8));

        SceneObject interstitial = SceneKit.Node("HouseInterstitial", root, active: false);
        overlay.interstitial = interstitial;
        UiImage cover = Image(interstitial, "Cover", UiRect.FullScreen, new Rgba(16, 12, 30, 235), "overlay");
        cover.BlocksInput = true;
        Image(interstitial, "Card", UiRect.Centered(0, -10, 640, 400), Rgba.FromHex(0xFFF1F7), "card");
        Label(interstitial, "Title", UiRect.Centered(0, -120, 600, 60), "Runway Duel", 46, Pink, style: "title");
        Label(interstitial, "Body", UiRect.Centered(0, -40, 600, 80), "Seven concepts, thirty-five shows.\nKeep walking for the crown!", 26, Ink);
        overlay.countdown = Label(interstitial, "Countdown", UiRect.Centered(0, 40, 600, 30), "", 20, Rgba.FromHex(0x6B6480));
        Button(interstitial, "Close", UiRect.Centered(0, 115, 260, 64), "Close", overlay, nameof(AdOverlayController.CloseInterstitial), Ink, Key.Space, Key.Enter);
        return root;
    }

    private static SceneObject StyleMeters(SceneObject root)
    {
        SceneObject meters = SceneKit.Node("StyleMeters", root, active: false);
        Meter<PlayerOutfitFeedbackController>(meters, "PlayerMeter", 0f, 190, "YOU", Pink, (c, fill) => c.progressFill = fill);
        Meter<NpcOutfitFeedbackController>(meters, "RivalMeter", 1f, -190, "RIVAL", Violet, (c, fill) => c.progressFill = fill);
        return meters;
    }

    private static void Meter<T>(SceneObject parent, string name, float anchorX, float offsetX, string title, Rgba color, Action<T, UiImage> bind)
        where T : Component, new()
    {
        SceneObject node = SceneKit.Node(name, parent);
        T meter = node.AddComponent<T>();
        Image(node, "Back", At(anchorX, 0f, offsetX, 46, 340, 62), new Rgba(255, 255, 255, 225), "card");
        Label(node, "Title", At(anchorX, 0f, offsetX - 118, 46, 80, 30), title, 22, color, style: "title");
        UiImage fill = Image(node, "Fill", At(anchorX, 0f, offsetX + 38, 46, 220, 22), color, "bar");
        fill.BackColor = Rgba.FromHex(0xE7E2EE);
        fill.FillAmount = 0f;
        bind(meter, fill);
    }

    private static SceneObject ConceptScreen(SceneObject root, Rgba conceptColor)
    {
        SceneObject screen = SceneKit.Node("ConceptScreen", root, active: false);
        Image(screen, "Ribbon", At(0.5f, 0f, 0, 50, 360, 70), conceptColor.WithAlpha(235), "ribbon");
        UiLabel concept = Label(screen, "Concept", At(0.5f, 0f, 0, 42, 340, 44), "", 34, Rgba.White, style: "title");
        screen.AddComponent<ConceptUiController>().conceptName = concept;
        UiLabel level = Label(screen, "Level", At(0.5f, 0f, 0, 72, 340, 22), "", 16, Rgba.FromHex(0xFFF1F7));
        LevelNumberLabel number = screen.AddComponent<LevelNumberLabel>();
        number.label = level;
        number.format = "Level {0} theme";
        return screen;
    }

    private static SceneObject ChoicePanel(SceneObject root, Rgba conceptColor)
    {
        // Everything sits above the 56-pixel house banner strip at the bottom.
        SceneObject panel = SceneKit.Node("ChoicePanel", root, active: false);
        CombineUiController choice = panel.AddComponent<CombineUiController>();
        Image(panel, "Backdrop", At(0.5f, 1f, 0, -196, 620, 236), new Rgba(255, 250, 252, 200), "panel");
        UiLabel title = Label(panel, "Title", At(0.5f, 1f, 0, -288, 560, 32), "Pick one", 26, Ink, style: "title");
        ChoicePanelTitle titleWriter = panel.AddComponent<ChoicePanelTitle>();
        titleWriter.title = title;
        titleWriter.panel = choice;

        choice.fillTimeSprite = Image(panel, "TimeBar", At(0.5f, 1f, 0, -260, 540, 12), conceptColor, "bar");
        choice.fillTimeSprite.BackColor = Rgba.FromHex(0xE4DDEA);

        UiImage[] pictures = new UiImage[3];
        Key[] keys = [Key.One, Key.Two, Key.Three];
        for (int option = 0; option < 3; option++)
        {
            float x = (option - 1) * 185f;
            SceneObject node = SceneKit.Node($"Option {option + 1}", panel);
            OptionController controller = node.AddComponent<OptionController>();
            controller.index = option;
            UiButton button = node.AddComponent<UiButton>();
            button.Rect = At(0.5f, 1f, x, -160, 165, 165);
            button.Color = Paper;
            button.Style = "option";
            button.Bind(controller, nameof(OptionController.optionSelected)).WithShortcuts(keys[option]);
            pictures[option] = Image(button.SceneObject, "Picture", At(0.5f, 1f, x, -163, 142, 142), Rgba.White, "picture");
            Label(button.SceneObject, "Key", At(0.5f, 1f, x - 64, -225, 26, 26), (option + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 20, Rgba.FromHex(0x8A7F99));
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
        Image(menu, "Card", At(0.5f, 0.5f, x, 40, 460, 330), new Rgba(255, 250, 252, 232), "card");
        Label(menu, "Title", At(0.5f, 0.5f, x, -60, 440, 64), "RUNWAY DUEL", 52, Pink, style: "title");
        UiLabel level = Label(menu, "Level", At(0.5f, 0.5f, x, -2, 420, 30), "", 24, Ink);
        menu.AddComponent<LevelNumberLabel>().label = level;
        UiLabel concept = Label(menu, "Concept", At(0.5f, 0.5f, x, 36, 420, 36), "", 32, conceptColor, style: "title");
        menu.AddComponent<ConceptUiController>().conceptName = concept;
        Button(menu, "Play", At(0.5f, 0.5f, x, 118, 260, 70), "Play", ui, nameof(UiManager.startToPlay), Pink, Key.Space, Key.Enter);
        Label(menu, "Hint", At(0.5f, 1f, 0, -34, 900, 28), "Pick with 1 · 2 · 3 or the mouse   ·   Space plays   ·   Esc quits", 20, Rgba.FromHex(0xF7F2FF));
        return menu;
    }

    private static SceneObject EndScreen(SceneObject root, UiManager ui, string name, string heading, string subheading, string action, string operation, Rgba color)
    {
        SceneObject screen = SceneKit.Node(name, root, active: false);
        Image(screen, "Shade", UiRect.FullScreen, Shade, "overlay");
        Image(screen, "Card", UiRect.Centered(0, 0, 560, 330), Paper, "card");
        Label(screen, "Heading", UiRect.Centered(0, -100, 520, 60), heading, 46, color, style: "title");
        Label(screen, "Subheading", UiRect.Centered(0, -48, 520, 30), subheading, 24, Ink);
        UiLabel scores = Label(screen, "Scores", UiRect.Centered(0, 10, 520, 44), "", 34, Ink, style: "title");
        screen.AddComponent<ResultScreenController>().scoreLabel = scores;
        Button(screen, action, UiRect.Centered(0, 100, 280, 72), action, ui, operation, color, Key.Space, Key.Enter);
        return screen;
    }
}
