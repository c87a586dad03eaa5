using System.Numerics;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Events;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Interface;

/// <summary>
/// Brings screens in instead of letting them pop up: a screen is the group of elements under one
/// child of an interface root, and from the frame it first shows it fades in while sliding from
/// the edge it is anchored to, or grows out of its card when it sits in the middle. Option cards
/// pop one after another; full-screen layers only fade. A screen the game opens afresh while it
/// still shows (the choice panel for the next segment) comes in again. Everything runs on the
/// renderer's own clock and only changes where things are drawn.
/// </summary>
public sealed class ScreenMotion
{
    public const float EnterSeconds = 0.26f;
    public const float BackdropSeconds = 0.45f;
    public const float CardDelay = 0.08f;
    public const float CardSeconds = 0.38f;
    public const float PopSeconds = 0.3f;
    public const float PopStagger = 0.05f;

    /// <summary>An age at which every entrance has finished.</summary>
    private const float SettledAge = 1f;

    /// <summary>Slide distances in reference-screen pixels.</summary>
    private const float TopSlide = 46f;
    private const float BottomSlide = 110f;
    private const float MiddleRise = 14f;

    private readonly Dictionary<SceneObject, ScreenEntrance> _screens = [];
    private readonly Dictionary<UiButton, int> _popOrder = [];
    private readonly List<SceneObject> _gone = [];
    private readonly HashSet<SceneObject> _reopened = [];
    private long _frame;

    /// <summary>Screens only fade in: nothing slides, grows or pops.</summary>
    public bool Reduced { get; set; }

    public void Listen(EventHub events) => events.Subscribe<PanelOpened>(e => Reopened(e.Panel));

    /// <summary>The game has opened the screen afresh: from the next frame drawn it comes in from the start, also if it already shows.</summary>
    public void Reopened(SceneObject screen) => _reopened.Add(ScreenOf(screen));

    /// <summary>Notes which screens show this frame, which have just come up and where each one's card is.</summary>
    public void Update(IReadOnlyList<UiElement> elements, double now, int width, int height)
    {
        _frame++;
        _popOrder.Clear();
        for (int i = 0; i < elements.Count; i++)
        {
            UiElement element = elements[i];
            SceneObject screen = ScreenOf(element.SceneObject);
            if (!_screens.TryGetValue(screen, out ScreenEntrance? entrance))
            {
                entrance = new ScreenEntrance(now);
                _screens[screen] = entrance;
            }

            if (entrance.SeenFrame != _frame)
            {
                entrance.SeenFrame = _frame;
                entrance.HasBackdrop = false;
                entrance.Pivot = null;
                entrance.PopCount = 0;
            }

            if (IsBackdrop(element))
            {
                entrance.HasBackdrop = true;
            }
            else if (entrance.Pivot is null && element is UiImage)
            {
                ScreenRect bounds = element.ScreenBounds(width, height);
                entrance.Pivot = new Vector2(bounds.CenterX, bounds.CenterY);
            }

            if (element is UiButton { Style: UiStyle.Option } option)
            {
                _popOrder[option] = entrance.PopCount++;
            }
        }

        foreach (SceneObject screen in _reopened)
        {
            if (_screens.TryGetValue(screen, out ScreenEntrance? entrance))
            {
                entrance.Since = now;
            }
        }

        _reopened.Clear();

        // A screen that comes up under a modal layer is hidden by it anyway: it stands still at
        // once, rather than two cards fading in through each other.
        int modal = LastModal(elements);
        for (int i = 0; i < modal; i++)
        {
            ScreenEntrance entrance = _screens[ScreenOf(elements[i].SceneObject)];
            entrance.Since = Math.Min(entrance.Since, now - SettledAge);
        }

        // A hidden screen is forgotten, so that it comes in afresh the next time it shows.
        _gone.Clear();
        foreach ((SceneObject screen, ScreenEntrance entrance) in _screens)
        {
            if (entrance.SeenFrame != _frame)
            {
                _gone.Add(screen);
            }
        }

        foreach (SceneObject screen in _gone)
        {
            _screens.Remove(screen);
        }
    }

    /// <summary>Seconds since the element's screen came up; 0 for an element not seen by <see cref="Update"/>.</summary>
    public float AgeOf(UiElement element, double now) =>
        _screens.TryGetValue(ScreenOf(element.SceneObject), out ScreenEntrance? entrance) ? (float)(now - entrance.Since) : 0f;

    public ElementPose PoseOf(UiElement element, double now, int width, int height)
    {
        if (!_screens.TryGetValue(ScreenOf(element.SceneObject), out ScreenEntrance? entrance))
        {
            return ElementPose.AtRest;
        }

        float age = (float)(now - entrance.Since);
        if (IsBackdrop(element))
        {
            return ElementPose.AtRest with { Alpha = Ease.OutCubic(age / BackdropSeconds) };
        }

        float scale = UiLayout.Scale(width, height);
        if (Reduced)
        {
            return ElementPose.AtRest with { Alpha = Ease.OutCubic(age / EnterSeconds) };
        }

        float t = entrance.HasBackdrop ? (age - CardDelay) / CardSeconds : age / EnterSeconds;
        if (t >= 1f && PopOf(element) is null)
        {
            return ElementPose.AtRest;
        }

        float eased = Ease.OutCubic(t);
        float alpha = Ease.OutCubic(t * 1.6f);
        Vector2 pivot = entrance.Pivot ?? new Vector2(width / 2f, height / 2f);
        ElementPose pose;
        float anchor = element.Rect.AnchorY;
        if (anchor <= 0.25f)
        {
            pose = new ElementPose(alpha, 1f, pivot, -(1f - eased) * TopSlide * scale);
        }
        else if (anchor >= 0.75f)
        {
            pose = new ElementPose(alpha, 1f, pivot, (1f - eased) * BottomSlide * scale);
        }
        else
        {
            float from = entrance.HasBackdrop ? 0.8f : 0.92f;
            pose = new ElementPose(alpha, from + ((1f - from) * Ease.OutBack(t)), pivot, (1f - eased) * MiddleRise * scale);
        }

        // An option card grows out of its own centre, a little after the one before it.
        if (PopOf(element) is (UiButton button, int order))
        {
            float pop = (age - CardDelay - (order * PopStagger)) / PopSeconds;
            if (pop < 1f)
            {
                ScreenRect bounds = button.ScreenBounds(width, height);
                pose = pose with
                {
                    Alpha = MathF.Min(pose.Alpha, Ease.Clamp01(pop * 2.5f)),
                    Scale = 0.78f + (0.22f * Ease.OutBack(pop)),
                    Pivot = new Vector2(bounds.CenterX, bounds.CenterY),
                };
            }
        }

        return pose;
    }

    private static int LastModal(IReadOnlyList<UiElement> elements)
    {
        for (int i = elements.Count - 1; i >= 0; i--)
        {
            if (elements[i].BlocksInput)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>A full-screen layer: it fades but never moves, since its edges would show.</summary>
    public static bool IsBackdrop(UiElement element) =>
        element.Style is UiStyle.Overlay or UiStyle.Cheer or UiStyle.Tears
        || (element.Rect.Width >= UiLayout.ReferenceWidth && element.Rect.Height >= UiLayout.ReferenceHeight);

    /// <summary>The option button an element belongs to (the button itself or its picture and badge) and its place on the panel.</summary>
    private (UiButton Button, int Order)? PopOf(UiElement element)
    {
        UiButton? button = element as UiButton ?? element.SceneObject.Parent?.GetComponent<UiButton>();
        return button is { Style: UiStyle.Option } && _popOrder.TryGetValue(button, out int order) ? (button, order) : null;
    }

    /// <summary>The child of a root that the object sits under: the screen it belongs to.</summary>
    private static SceneObject ScreenOf(SceneObject node)
    {
        while (node.Parent?.Parent is not null)
        {
            node = node.Parent;
        }

        return node;
    }
}
