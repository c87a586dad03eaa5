using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Services;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Interface;
using RunwayDuel.Game.Platform;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Game.Flow;

/// <summary>
/// Switches the six screens through a level, places the ads, advances or replays the level by
/// reloading the scene, and quits on the back key.
/// </summary>
public sealed class UiManager : Component, IFrameUpdate, IQuitListener
{
    public const int LastLevelBeforeWrap = 33;
    public const int LevelsPerSubConcept = 7;

    public SceneObject? mainMenuUi;
    public SceneObject? combiSelectorUi;
    public SceneObject? outFitFeedbackUi;
    public SceneObject? completedLevelUi;
    public SceneObject? looseLevelUi;
    public SceneObject? conceptLevelUi;

    public static UiManager? instance;

    private bool _progressAdvanced;

    private IAdvertisingService? Ads => Runtime.Services.Find<IAdvertisingService>();

    protected override void OnCreate()
    {
        Singleton.Register(ref instance, this);

        // Every creation initialises, also a duplicate that has just destroyed itself: the service
        // ignores the calls after its first.
        Ads?.Initialize();
    }

    protected override void OnStart() => combiSelectorUi?.SetActive(false);

    public void OnFrame()
    {
        if (Runtime.Input.KeyWentDown(Key.Escape))
        {
            Runtime.Quit();
        }
    }

    public void enableCombiSelectorUi(int avatarI)
    {
        if (combiSelectorUi is null)
        {
            return;
        }

        combiSelectorUi.SetActive(true);
        combiSelectorUi.GetComponent<CombineUiController>()?.resetData(avatarI);
        Runtime.Events.Publish(new PanelOpened(avatarI, combiSelectorUi));
    }

    public void disableCombiSelectorUi()
    {
        combiSelectorUi?.SetActive(false);
        Runtime.Events.Publish(new PanelClosed());
    }

    public void startToPlay()
    {
        FindObjectOfType<CharacterManager>()?.startRun();
        mainMenuUi?.SetActive(false);
        if (GameManager.instance is { } game)
        {
            game.currentGameState = GameManager.GameState.play;
        }

        Show(GameScreen.StyleMeters, outFitFeedbackUi);
        Ads?.ShowBanner(BannerPosition.Bottom, BannerType.FullWidth);
    }

    public void enableConceptUi() => Show(GameScreen.Concept, conceptLevelUi);

    public void completeLevel()
    {
        ShowInterstitialIfReady();
        Show(GameScreen.Win, completedLevelUi);
        outFitFeedbackUi?.SetActive(false);
        conceptLevelUi?.SetActive(false);
    }

    public void looseLevel()
    {
        ShowInterstitialIfReady();
        Show(GameScreen.Lose, looseLevelUi);
        outFitFeedbackUi?.SetActive(false);
    }

    public void nextLevel()
    {
        Log("nEXT lEVEV");
        AdvanceProgress();
        reloadLevel();
    }

    public void reloadLevel() => Runtime.LoadScene(Runtime.Scene.BuildIndex);

    /// <summary>
    /// Quitting on the win screen keeps the win: the save moves on as Next level would have moved
    /// it. A loss keeps the level, as Replay would.
    /// </summary>
    public void OnQuit()
    {
        if (completedLevelUi is { ActiveSelf: true } && !_progressAdvanced)
        {
            AdvanceProgress();
        }
    }

    // Both counters go in one write: a crash between two writes would part the level from its
    // item set for the rest of the cycle.
    private void AdvanceProgress()
    {
        _progressAdvanced = true;
        int i = Store.GetInt(LevelManager.CurrentLevelIndexKey);
        if (i > LastLevelBeforeWrap)
        {
            Store.SetInts((LevelManager.SubConceptIndexKey, 0), (LevelManager.CurrentLevelIndexKey, 0));
            return;
        }

        int n = i + 1;
        if (n != 0 && n % LevelsPerSubConcept == 0)
        {
            int subConcept = Store.GetInt(LevelManager.SubConceptIndexKey) + 1;
            Store.SetInts((LevelManager.SubConceptIndexKey, subConcept), (LevelManager.CurrentLevelIndexKey, n));
            return;
        }

        Store.SetInt(LevelManager.CurrentLevelIndexKey, n);
    }

    // The walk's start asks for the concept screen in every frame of its last second: only its coming up is news.
    private void Show(GameScreen screen, SceneObject? root)
    {
        if (root is null)
        {
            return;
        }

        bool news = !root.ActiveSelf;
        root.SetActive(true);
        if (news)
        {
            Runtime.Events.Publish(new ScreenShown(screen, root));
        }
    }

    private void ShowInterstitialIfReady()
    {
        if (Ads is { } ads && ads.IsInterstitialReady())
        {
            ads.ShowInterstitial(null);
        }
    }
}
