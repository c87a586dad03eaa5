using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Interface.Overlays;

/// <summary>The "Save look" pill under the win and lose screens' card; once the look is kept it says so and rests.</summary>
public sealed class SaveLookButton
{
    private static readonly Color Face = new(255, 250, 252, 255);

    private readonly Action _save;
    private readonly Func<bool> _saved;

    public SaveLookButton(Action save, Func<bool> saved)
    {
        _save = save;
        _saved = saved;
    }

    /// <returns>Whether a click landed on the button, and so is not the game's.</returns>
    public bool Update(OverlayInput input, OverlayPainter painter, int width, int height)
    {
        Rectangle bounds = Bounds(painter, width, height);
        bool hit = false;
        foreach (Vector2 click in input.Clicks)
        {
            if (Raylib.CheckCollisionPointRec(click, bounds))
            {
                hit = true;
                if (!_saved())
                {
                    _save();
                }
            }
        }

        return hit;
    }

    /// <param name="alpha">How far it has faded in: it comes once the end card has settled.</param>
    public void Draw(OverlayPainter painter, OverlayInput input, int width, int height, float alpha)
    {
        if (alpha <= 0f)
        {
            return;
        }

        Rectangle bounds = Bounds(painter, width, height);
        bool saved = _saved();
        bool hovered = !saved && Raylib.CheckCollisionPointRec(input.Pointer, bounds);
        string key = input.Device == InputDevice.Pad ? "Y" : "L";
        var control = new OverlayControl
        {
            Bounds = bounds,
            Label = saved ? "Look saved \u2713" : $"\u2665  Save look  ({key})",
            Color = Face,
            Enabled = !saved,
        };
        painter.Pill(control, hovered, hovered && input.PointerHeld, focused: false, textSize: 21f, alpha: alpha);
    }

    /// <summary>Centred under the end card, which is 330 reference pixels tall about the middle.</summary>
    private static Rectangle Bounds(OverlayPainter painter, int width, int height) =>
        painter.Centered(new Vector2(width / 2f, (height / 2f) + painter.S(214f)), 260f, 54f);
}
