using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// The wording and colours of a win or lose screen; <paramref name="Effect"/> is the style of its
/// full-screen shade, which names the effect a host draws over the stage (cheers or tears).
/// </summary>
internal sealed record EndLook(string Ribbon, string Heading, string Subheading, string Action, Rgba Color, Rgba Shade, UiStyle Effect);
