using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Interface.Effects;
using RunwayDuel.Desktop.Interface.Painting;
using RunwayDuel.Desktop.Rendering;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Events;
using RunwayDuel.Game;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Finale;
using RunwayDuel.Game.Runway;
using EngineTransform = RunwayDuel.Engine.Core.Transform;
using ModelAnimation = RunwayDuel.Game.Runway.ModelAnimation;

namespace RunwayDuel.Desktop.Interface;

/// <summary>
/// What is drawn over the 3D picture at places in the scene, under the screens: a burst of
/// sparkles where the player's model has just been dressed, and over the judges' raised signs
/// a tag saying whose look they are scoring. It reads where things are and learns what happened
/// from the game's events; it has its own random source for the sparkles' scatter.
/// </summary>
public sealed class ShowOverlay
{
    public const float SparkleSeconds = 0.85f;

    private const int SparklesPerPick = 22;
    private const int SparkleSeed = 20_250_301;

    /// <summary>How high over the signs' group the tag floats: just above the raised plates.</summary>
    private const float TagHeight = 1.88f;

    private readonly FontSet _fonts;
    private readonly ShowFeedback _feedback;
    private readonly Random _random = new(SparkleSeed);
    private readonly List<Sparkle> _sparkles = [];

    /// <summary>Made once: a lambda reading the clock field would be a new delegate every frame.</summary>
    private readonly Predicate<Sparkle> _burntOut;
    private double _now;

    public ShowOverlay(FontSet fonts, ShowFeedback feedback)
    {
        _fonts = fonts;
        _feedback = feedback;
        _burntOut = s => _now - s.Born > s.Life;
    }

    public void Listen(EventHub events) => events.Subscribe<OptionPressed>(e => Burst(e.Category));

    /// <param name="view">The view the scene was just drawn from; nothing is drawn without one.</param>
    public void Draw(Scene scene, CameraView? view, int width, int height, float scale)
    {
        _now = Raylib.GetTime();
        _sparkles.RemoveAll(_burntOut);
        if (view is not { } seen)
        {
            return;
        }

        DrawSparkles(scene, seen, width, height);
        DrawScoringTag(scene, seen, width, height, scale);
    }

    /// <summary>The bone a category's garment is worn on, where its sparkles gather.</summary>
    public static BodyBone GarmentBone(int category, bool second) => category switch
    {
        ItemCategory.Tshirt => BodyBone.Chest,
        ItemCategory.Shoe => second ? BodyBone.FootR : BodyBone.FootL,
        ItemCategory.Dress => second ? BodyBone.Hips : BodyBone.Spine,
        ItemCategory.Hair or ItemCategory.Glasses => BodyBone.Head,
        ItemCategory.Bottom => BodyBone.Hips,
        ItemCategory.Necklace => BodyBone.Neck,
        ItemCategory.Gloves => second ? BodyBone.HandR : BodyBone.HandL,
        _ => BodyBone.Spine,
    };

    private void Burst(int category)
    {
        double born = Raylib.GetTime();
        for (int i = 0; i < SparklesPerPick; i++)
        {
            var offset = new Vector3(Spread(0.24f), Spread(0.22f) + 0.04f, Spread(0.12f) + 0.08f);
            float life = SparkleSeconds * (0.6f + (0.4f * _random.NextSingle()));
            double delay = 0.12 * _random.NextDouble();
            _sparkles.Add(new Sparkle(GarmentBone(category, i % 2 == 1), offset, born + delay, life, 0.5f + (0.5f * _random.NextSingle())));
        }
    }

    private float Spread(float half) => ((_random.NextSingle() * 2f) - 1f) * half;

    private void DrawSparkles(Scene scene, CameraView view, int width, int height)
    {
        if (_sparkles.Count == 0 || scene.FindObjectOfType<CharacterManager>() is not { IsAlive: true } player
            || player.GetComponent<ModelAnimation>() is not { } body)
        {
            return;
        }

        EngineTransform[] bones = body.Bones;
        foreach (Sparkle sparkle in _sparkles)
        {
            float age = (float)((_now - sparkle.Born) / sparkle.Life);
            int bone = (int)sparkle.Bone;
            if (age < 0f || bone >= bones.Length)
            {
                continue;
            }

            // Each rises a little and twinkles out: bright at once, gone by the end of its life.
            Vector3 at = bones[bone].Position.ToNumerics() + sparkle.Offset + new Vector3(0f, 0.12f * age, 0f);
            if (!view.TryProject(at, width, height, out Vector2 screen))
            {
                continue;
            }

            float size = view.PixelsTall(at, 0.12f * sparkle.Size, height) * MathF.Sin(MathF.PI * MathF.Min(1f, age * 1.4f + 0.1f));
            if (size < 1f)
            {
                continue;
            }

            var tint = new Color(255, (int)(236 + (19 * sparkle.Size)), (int)(150 + (105 * sparkle.Size)), (int)(255 * (1f - (age * age))));
            EffectShapes.Star(screen, size, tint);
            Raylib.DrawCircleV(screen, size * 0.22f, ColorConvert.WithAlpha(Color.White, tint.A / 255f));
        }
    }

    /// <summary>Over the raised signs, whose look they score, in that side's colour; gone with the signs at the verdict.</summary>
    private void DrawScoringTag(Scene scene, CameraView view, int width, int height, float scale)
    {
        if (_feedback.Scoring is not { } scoring || _feedback.Verdict is not null
            || scene.FindObjectOfType<SignsManager>() is not { IsAlive: true } signs || !signs.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        Vector3 above = signs.Transform.Position.ToNumerics() with { Y = TagHeight };
        if (!view.TryProject(above, width, height, out Vector2 at))
        {
            return;
        }

        string text = scoring == Walker.Player ? "YOUR MARKS" : "RIVAL'S MARKS";
        Color colour = scoring == Walker.Player ? InterfaceTheme.PlayerColour : InterfaceTheme.RivalColour;
        float size = InterfaceTheme.TagTextSize * scale;
        Vector2 measured = _fonts.Measure(text, true, size);
        float padding = InterfaceTheme.TagPadding * scale;
        var pill = new Rectangle(at.X - (measured.X / 2f) - padding, at.Y - (size * 0.75f), measured.X + (2f * padding), size * 1.5f);
        UiPainter.Card(pill, pill.Height / 2f, colour, InterfaceTheme.CardShadow * 0.5f * scale);
        _fonts.Draw(text, new Vector2(MathF.Round(pill.X + padding), MathF.Round(pill.Y + ((pill.Height - size) / 2f))), true, size, Color.White);
    }
}
