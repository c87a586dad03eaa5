/*
 * Copies the two models from their templates during creation, independently of each other, so a
 * missing template skips just that model. Each copy starts at the origin and is moved only if its
 * mark is set.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Game.Runway;

/// <summary>Creates both models from their templates when the scene loads and puts each on its mark.</summary>
public sealed class PlayersController : Component
{
    public SceneObject? mainCharacterObject;
    public SceneObject? aiCharacterObject;
    public Transform? mainCharacterPos;
    public Transform? aiCharacterPos;
    public Transform? playerMainStartPos;

    protected override void OnCreate()
    {
        makeMainCharacter();
        makeAiCharacter();
    }

    private void makeMainCharacter()
    {
        if (mainCharacterObject is null)
        {
            return;
        }

        SceneObject copy = Instantiate(mainCharacterObject, Vec3.Zero, Vec3.Zero);
        if (playerMainStartPos is not null)
        {
            // The start position goes to the copy's CharacterManager, if it has one; it does not
            // place the model here, which is done from mainCharacterPos below.
            copy.GetComponent<CharacterManager>()?.setMainStartPos(playerMainStartPos);
        }

        if (mainCharacterPos is not null)
        {
            copy.Transform.Position = mainCharacterPos.Position;
        }
    }

    private void makeAiCharacter()
    {
        if (aiCharacterObject is null)
        {
            return;
        }

        SceneObject copy = Instantiate(aiCharacterObject, Vec3.Zero, Vec3.Zero);
        if (aiCharacterPos is not null)
        {
            // Takes the mark's position only; the mark's rotation is not applied.
            copy.Transform.Position = aiCharacterPos.Position;
        }
    }
}
