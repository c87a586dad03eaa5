/*
 * Steps two models through the finale with a routine that starts itself again: startShow launches
 * it, each pass poses the model at passedCharacter, waits and raises the counter, and once that
 * exceeds 1 chooseWinner compares the scores. characterModel and characterPos are both indexed by
 * passedCharacter, opponent at 0 and player at 1. JudgeAnimation reads the same counter to notice
 * the verdict.
 */
using System.Globalization;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Timing;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Outfits;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Game.Finale;

/// <summary>
/// Runs the finale on the end platform: the opponent poses for 5 seconds, then the player, while the
/// camera frames each and the judges' signs rise with that model's score; then the verdict, where a
/// tie goes to the player.
/// </summary>
public sealed class FinishPlatformController : Component
{
    public const float PoseSeconds = 5f;

    public Transform[] characterPos = [];
    public SignsManager? signManager;
    public Character[] characterModel = [];
    public int passedCharacter;

    public static FinishPlatformController? instance;

    protected override void OnCreate() => Singleton.Register(ref instance, this);

    protected override void OnStart()
    {
        // A scene search leaves the order to the engine; the show needs the opponent first.
        characterModel = [.. FindObjectsOfType<Character>().OrderBy(c => c is NpcController ? 0 : 1)];
        signManager = GetComponentInChildren<SignsManager>();
    }

    public void startShow()
    {
        StartRoutine(nameof(selectedCharacterForShow));
        // The opponent poses first, so these signs carry the opponent's score; without an outfit
        // controller it counts as 0.
        int score = NpcOutfitController.instance?.getOutfitScore() ?? 0;
        if (signManager is not null)
        {
            Runtime.Events.Publish(new JudgesScoring(Walker.Rival, score));
        }

        signManager?.showUpSigns(score);
    }

    public Vec3 getMyPos() => Transform.Position;

    private IEnumerable<Wait> selectedCharacterForShow()
    {
        int c = passedCharacter;
        if (c <= 1)
        {
            if (c == 1)
            {
                signManager?.changePosToPlayerPos();
            }

            if (c < characterModel.Length)
            {
                characterModel[c].startShowPos();
                Runtime.Events.Publish(new ShowStarted((Walker)c));
            }

            if (c < characterPos.Length)
            {
                // The camera picks its framing from a counter of its own that goes up with each
                // call, so call this once per pass, opponent first.
                CamController.instance?.selecteModel(characterPos[c]);
            }
        }

        // The wait runs even when a model or position is missing, so the verdict still comes after
        // two full poses.
        yield return Wait.ForSeconds(PoseSeconds);

        int old = passedCharacter;
        // Raised before the check: 0 becomes 1 and another pass starts, 1 becomes 2 and the
        // verdict follows at once.
        passedCharacter++;
        if (passedCharacter > 1)
        {
            chooseWinner();
            yield break;
        }

        if (old == 0)
        {
            signManager?.resetChildPos();
        }

        Log("Current Character is : " + passedCharacter.ToString(CultureInfo.InvariantCulture));
        StartRoutine(nameof(selectedCharacterForShow));
    }

    private void chooseWinner()
    {
        int player = CharacterOutfitManager.instance?.getScorevalue() ?? 0;
        int opponent = NpcOutfitController.instance?.getOutfitScore() ?? 0;
        // Strictly less, so 3 against 3 falls to the else branch and the player wins.
        if (player < opponent)
        {
            signManager?.SceneObject.SetActive(false);
            CamController.instance?.moveBack();
            CharacterManager.instance?.cry();
            Runtime.Events.Publish(new VerdictGiven(false, player, opponent));
        }
        else
        {
            NpcController.instance?.cry();
            CharacterManager.instance?.kick();
            signManager?.SceneObject.SetActive(false);
            CamController.instance?.moveBack();
            Log("Yooo Player Win");
            Runtime.Events.Publish(new VerdictGiven(true, player, opponent));
        }
    }
}
