using System.Globalization;
using RunwayDuel.Game.Events;

namespace RunwayDuel.Desktop.Interface;

/// <summary>
/// The end card's heading and line for a verdict, in words that match the scores: a one-pick
/// loss is close, a four-pick one is not, and a tie says plainly that ties go to the player.
/// Scores move in steps of 2, one scored pick each.
/// </summary>
public static class EndCardWording
{
    private static readonly string[] Counts = ["no", "one", "two", "three", "four", "five", "six", "seven"];

    public static (string Heading, string Line) For(VerdictGiven verdict)
    {
        int player = verdict.PlayerScore;
        int rival = verdict.RivalScore;
        int picks = (Math.Abs(player - rival) + 1) / 2;
        string score = string.Create(CultureInfo.InvariantCulture, $"{player} to {rival}");
        if (verdict.PlayerWins)
        {
            return picks switch
            {
                0 when player == 0 => ("You win on a tie", "Neither look scored, and a tie goes to you."),
                0 => ("You win on a tie", $"Level at {player.ToString(CultureInfo.InvariantCulture)}, and a tie goes to you."),
                1 => ("You win the duel!", $"By a single pick: {score}."),
                < 4 => ("You win the duel!", $"{Capitalised(Picks(picks))} clear of your rival: {score}."),
                _ => ("A runaway win!", $"Your rival was never close: {score}."),
            };
        }

        return picks switch
        {
            <= 1 => ("So close", $"Your rival won by a single pick: {score}."),
            < 4 => ("Your rival wins", $"{Capitalised(Picks(picks))} behind: {score}. Pick for the theme."),
            _ => ("Outclassed", $"Your rival won {score}. Dress for the theme."),
        };
    }

    private static string Picks(int count) =>
        (count < Counts.Length ? Counts[count] : count.ToString(CultureInfo.InvariantCulture)) + (count == 1 ? " pick" : " picks");

    private static string Capitalised(string text) => char.ToUpperInvariant(text[0]) + text[1..];
}
