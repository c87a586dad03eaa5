using RunwayDuel.Game.Finale;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// Who one of the judges is: the figure a host draws for them (skin, hair, build, face, and by
/// their place among the judges what they wear) and how they take the verdict.
/// </summary>
internal readonly record struct JudgeLook(FigureStyle Style, JudgeReaction OnWin, JudgeReaction OnLoss);
