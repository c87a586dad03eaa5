/*
 * Drives an OverlayPanel with made-up input and checks which control it focuses and which
 * callbacks it runs. Panel builds four controls whose callbacks write to a shared list, and Moves
 * and Click wrap menu actions or one mouse position into an OverlayInput for Handle. The tests
 * then compare the list, the focus index and whether the focus ring shows.
 */
using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Interface.Overlays;

namespace RunwayDuel.Desktop.Tests.Interface;

public class OverlayPanelTests
{
    /// <summary>
    /// Callbacks append here in the order they run. xUnit makes a new instance of the class for
    /// each test case, so the list starts empty.
    /// </summary>
    private readonly List<string> _done = [];

    /// <summary>
    /// Controls get indexes in the order added: 0 Volume, 1 Off, 2 Full screen, 3 Done. The
    /// expected focus numbers and click points depend on this order and these bounds.
    /// </summary>
    private OverlayPanel Panel()
    {
        var panel = new OverlayPanel();
        panel.Add(new OverlayControl
        {
            Bounds = new Rectangle(0, 0, 400, 40),
            Label = "Volume",
            Kind = ControlKind.Stepper,
            Step = steps => _done.Add($"volume {steps}"),
            Less = new Rectangle(200, 5, 30, 30),
            More = new Rectangle(350, 5, 30, 30),
        });
        // Its callback would log "off", so an entry with that word would show that a disabled
        // control had been worked.
        panel.Add(new OverlayControl { Bounds = new Rectangle(0, 50, 400, 40), Label = "Off", Enabled = false, Press = () => _done.Add("off") });
        panel.Add(new OverlayControl { Bounds = new Rectangle(0, 100, 400, 40), Label = "Full screen", Kind = ControlKind.Toggle, Press = () => _done.Add("toggle"), Step = _ => _done.Add("toggle") });
        panel.Add(new OverlayControl { Bounds = new Rectangle(0, 150, 200, 40), Label = "Done", Press = () => _done.Add("done") });
        return panel;
    }

    private static OverlayInput Moves(params MenuAction[] actions)
    {
        var input = new OverlayInput();
        input.Actions.AddRange(actions);
        return input;
    }

    private static OverlayInput Click(float x, float y)
    {
        var input = new OverlayInput();
        input.Clicks.Add(new Vector2(x, y));
        return input;
    }

    [Fact]
    public void Moves_WalkTheControlsInOrder_PassingOverOnesThatAreOff_AndWrapAround()
    {
        OverlayPanel panel = Panel();

        panel.Handle(Moves(MenuAction.Down));
        int afterDown = panel.Focus;
        panel.Handle(Moves(MenuAction.Down, MenuAction.Down));
        int wrapped = panel.Focus;
        panel.Handle(Moves(MenuAction.Up));

        // From 0, one Down skips the disabled 1 and lands on 2; two more go to 3 and wrap to 0; Up
        // wraps back to 3.
        Assert.Equal((2, 0, 3), (afterDown, wrapped, panel.Focus));
        Assert.True(panel.FocusShown);
    }

    [Fact]
    public void LeftAndRight_StepTheFocusedValue_ActivateWorksIt_BackSaysSo()
    {
        OverlayPanel panel = Panel();

        panel.Handle(Moves(MenuAction.Left, MenuAction.Right, MenuAction.Activate));
        panel.Handle(Moves(MenuAction.Down, MenuAction.Activate, MenuAction.Right));
        bool back = panel.Handle(Moves(MenuAction.Back));

        // Activate on the stepper counts as one step up, hence the second "volume 1"; on the
        // toggle both Activate and Right log "toggle".
        Assert.Equal(["volume -1", "volume 1", "volume 1", "toggle", "toggle"], _done);
        Assert.True(back);
    }

    [Theory]
    [InlineData(215, 20, "volume -1")]
    [InlineData(365, 20, "volume 1")]
    [InlineData(100, 20, null)]
    [InlineData(100, 70, null)]
    [InlineData(100, 120, "toggle")]
    [InlineData(100, 170, "done")]
    [InlineData(300, 170, null)]
    public void Click_WorksWhatItLandsOn_ASteppersChipsStepIt_AndHidesTheFocusRing(float x, float y, string? done)
    {
        OverlayPanel panel = Panel();
        // The ring is turned on first, otherwise the final check that a click hides it would prove
        // nothing.
        panel.FocusOn(0, shown: true);

        panel.Handle(Click(x, y));

        // A click at (100, 20) is on the stepper but on neither chip, and (300, 170) is past the
        // 200-wide Done button, so both log nothing.
        Assert.Equal(done is null ? [] : [done], _done);
        Assert.False(panel.FocusShown);
    }
}
