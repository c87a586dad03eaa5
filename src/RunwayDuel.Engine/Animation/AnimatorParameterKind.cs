/*
 * Selects which store Animator.Declare seeds and which accessors accept the parameter.
 */
namespace RunwayDuel.Engine.Animation;

public enum AnimatorParameterKind
{
    Float,
    Bool,
    Trigger,
}
