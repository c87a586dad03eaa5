namespace RunwayDuel.Engine.Core;

/// <summary>Where in a frame a <see cref="IFrameSystem"/> runs, relative to the components' every-frame steps.</summary>
public enum FrameStage
{
    /// <summary>After the start steps and before the every-frame steps: input dispatch, trigger contacts.</summary>
    BeforeFrameSteps,

    /// <summary>After the every-frame steps and before the after-all steps: delayed calls, routines.</summary>
    AfterFrameSteps,
}
