/*
 * Checks the animator's parameters: they must be declared with a kind before use, and each kind is
 * read and set through its own methods. The constructor declares one float, one bool and one
 * trigger on a scene object, and xUnit builds the class anew for each test, so no values carry
 * over. The last test copies that object through a game's scene to show that the copies and their
 * source live apart.
 */
using RunwayDuel.Engine.Animation;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Tests.TestSupport;

namespace RunwayDuel.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    private readonly SceneObject _model = new("model");
    private readonly Animator _animator;

    public AnimatorTests()
    {
        // Each Declare returns the animator, which is what lets the calls chain and the result be
        // stored.
        _animator = _model.AddComponent<Animator>()
            .Declare("Speed", AnimatorParameterKind.Float)
            .Declare("Walking", AnimatorParameterKind.Bool)
            .Declare("Pose", AnimatorParameterKind.Trigger);
    }

    [Fact]
    public void DeclaredParameters_StartAtRestAndKeepWhatIsSet()
    {
        Assert.Equal((0f, false, false, 0), (_animator.GetFloat("Speed"), _animator.GetBool("Walking"), _animator.IsTriggerSet("Pose"), _animator.TriggerCount("Pose")));

        _animator.SetFloat("Speed", 2.5f);
        _animator.SetBool("Walking", true);

        Assert.Equal((2.5f, true), (_animator.GetFloat("Speed"), _animator.GetBool("Walking")));
        Assert.Equal(AnimatorParameterKind.Trigger, _animator.Parameters["Pose"]);
    }

    [Fact]
    public void SetTrigger_CountsEverySetting_WhileConsumeClearsOnlyThePendingFlag()
    {
        _animator.SetTrigger("Pose");
        _animator.SetTrigger("Pose");

        Assert.True(_animator.IsTriggerSet("Pose"));
        // Two settings leave one pending flag and a count of 2. The first consume takes the flag
        // and returns true, the second finds none and returns false, and the count stays at 2
        // throughout.
        Assert.True(_animator.ConsumeTrigger("Pose"));
        Assert.False(_animator.IsTriggerSet("Pose"));
        Assert.False(_animator.ConsumeTrigger("Pose"));
        Assert.Equal(2, _animator.TriggerCount("Pose"));
    }

    /// <summary>
    /// Each row pairs a label, used in the failure message, with one wrong call. Jump and Wave were
    /// never declared; the other rows use a declared name through the methods of another kind.
    /// </summary>
    public static TheoryData<string, Action<Animator>> MisusedParameters => new()
    {
        { "set undeclared float", a => a.SetFloat("Jump", 1) },
        { "set undeclared trigger", a => a.SetTrigger("Wave") },
        { "float set as bool", a => a.SetBool("Speed", true) },
        { "bool set as float", a => a.SetFloat("Walking", 1) },
        { "trigger set as bool", a => a.SetBool("Pose", true) },
        { "bool fired as trigger", a => a.SetTrigger("Walking") },
        { "float counted as trigger", a => a.TriggerCount("Speed") },
        { "undeclared consumed", a => a.ConsumeTrigger("Wave") },
    };

    [Theory]
    [MemberData(nameof(MisusedParameters))]
    public void Parameter_UndeclaredOrOfAnotherKind_Throws(string misuse, Action<Animator> act)
    {
        var error = Assert.Throws<InvalidOperationException>(() => act(_animator));
        Assert.False(string.IsNullOrEmpty(error.Message), misuse);
    }

    [Fact]
    public void Instantiate_CopiedAnimators_ShareNoState()
    {
        // Set before copying, so both copies begin with a count of 1 and the flag pending.
        _animator.SetTrigger("Pose");
        using var game = new TestGame(_ => []);
        var first = game.Scene.Instantiate(_model, Vec3.Zero, Vec3.Zero).GetComponent<Animator>()!;
        var second = game.Scene.Instantiate(_model, Vec3.Zero, Vec3.Zero).GetComponent<Animator>()!;

        first.SetFloat("Speed", 4);
        first.SetBool("Walking", true);
        first.SetTrigger("Pose");
        first.Declare("Spin", AnimatorParameterKind.Trigger);
        // From a shared start of 1, the first copy is set again and reaches 2, the second loses
        // its flag but keeps 1, and the source still has 1 and its flag.
        second.ConsumeTrigger("Pose");

        Assert.Equal((4f, true, 2, true), (first.GetFloat("Speed"), first.GetBool("Walking"), first.TriggerCount("Pose"), first.IsTriggerSet("Pose")));
        Assert.Equal((0f, false, 1, false), (second.GetFloat("Speed"), second.GetBool("Walking"), second.TriggerCount("Pose"), second.IsTriggerSet("Pose")));
        Assert.Equal((0f, 1, true), (_animator.GetFloat("Speed"), _animator.TriggerCount("Pose"), _animator.IsTriggerSet("Pose")));
        // The declarations are separate too: a name added to one copy must not appear in the other
        // or in the source.
        Assert.False(second.Parameters.ContainsKey("Spin"));
        Assert.False(_animator.Parameters.ContainsKey("Spin"));
    }
}
