using System.Collections.Concurrent;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Tests.Rendering.Characters;

/// <summary>Each style's body, made once for all the tests that look at it: it takes a moment.</summary>
internal static class Bodies
{
    private static readonly ConcurrentDictionary<string, Lazy<BodyMesh>> Made = new();

    public static BodyMesh Of(string style) =>
        Made.GetOrAdd(style, name => new Lazy<BodyMesh>(() => BodyBuilder.Build(FigureStyles.Everyone.Single(s => s.Name == name)))).Value;
}
