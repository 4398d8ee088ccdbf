/*
 * Feeds label rectangles with distances to the stacker and checks the upward lifts it writes. The
 * nearest label keeps its place, and a farther one that overlaps is raised until it clears those
 * in front. The Label helper builds rectangles of one size, and Overlap judges the result
 * independently of the stacker.
 */
using Game.Lobby.Bots;

namespace Game.Tests.Lobby.Bots;

/// <summary>Labels 100 x 20 pixels; x, y their centres, depth their bot's distance.</summary>
public sealed class LobbyBotLabelStackerTests
{
    private readonly LobbyBotLabelStacker _stacker = new();

    /// <summary>
    /// In the first row the near label's top is 300 + 10 = 310 and the far one's bottom 305 - 10 =
    /// 295, so the lift of 19 is 15 of overlap plus a gap of 4. The gap is added only once labels
    /// overlap: in the fourth row they are 1 px apart and neither moves.
    /// </summary>
    [Theory]
    [InlineData("side by side, the farther rises", 500f, 300f, 10f, 540f, 305f, 12f, 0f, 19f)]
    [InlineData("the nearer keeps its place whichever comes first", 540f, 305f, 12f, 500f, 300f, 10f, 19f, 0f)]
    [InlineData("apart across", 500f, 300f, 10f, 601f, 300f, 12f, 0f, 0f)]
    [InlineData("apart up and down", 500f, 300f, 10f, 520f, 321f, 12f, 0f, 0f)]
    [InlineData("exactly touching", 500f, 300f, 10f, 600f, 300f, 12f, 0f, 0f)]
    public void AFartherLabelOverlappingANearerOneRisesJustAboveItAndLabelsApartStayPut(
        string situation, float x1, float y1, float depth1, float x2, float y2, float depth2, float lift1, float lift2)
    {
        // Lifts are written in the order of the input labels, not in order of distance, as the
        // swapped second row shows.
        var lifts = new float[2];

        _stacker.Stack([Label(x1, y1, depth1), Label(x2, y2, depth2)], lifts);

        Assert.True(Math.Abs(lifts[0] - lift1) < 1e-3f && Math.Abs(lifts[1] - lift2) < 1e-3f, $"{situation}: lifts {lifts[0]}, {lifts[1]}");
    }

    [Fact]
    public void AGroupOfFiveOnOneSpotStacksInDistanceOrderWithNoTwoOverlapping()
    {
        LobbyBotLabelRect[] labels = [Label(500f, 300f, 14f), Label(510f, 300f, 10f), Label(490f, 302f, 18f), Label(505f, 298f, 12f), Label(800f, 300f, 11f)];
        var lifts = new float[labels.Length];

        _stacker.Stack(labels, lifts);

        for (var a = 0; a < labels.Length; a++)
        {
            for (var b = a + 1; b < labels.Length; b++)
                Assert.False(Overlap(labels[a], lifts[a], labels[b], lifts[b]), $"labels {a} and {b} overlap");
        }

        // Label 1 is the nearest of the group and label 4 stands apart at x = 800, so both stay;
        // the others rise in order of depth 12, 14, 18.
        Assert.Equal(0f, lifts[1]);
        Assert.Equal(0f, lifts[4]);
        Assert.True(lifts[1] < lifts[3] && lifts[3] < lifts[0] && lifts[0] < lifts[2], string.Join(", ", lifts));
    }

    [Fact]
    public void ALabelLiftedOverOneNeighbourAlsoClearsTheNextAbove()
    {
        // The near pair stand apart side by side at different heights; the far label overlaps the lower one, and once above it, the higher one.
        LobbyBotLabelRect[] labels = [Label(440f, 300f, 10f), Label(560f, 325f, 11f), Label(500f, 305f, 20f)];
        var lifts = new float[labels.Length];

        _stacker.Stack(labels, lifts);

        Assert.False(Overlap(labels[2], lifts[2], labels[0], lifts[0]));
        Assert.False(Overlap(labels[2], lifts[2], labels[1], lifts[1]));
        // Clearing the lower label lifts the far one by 19, to 314..334, which now runs into the
        // higher one at 315..335. The final lift is therefore measured from that one's top: 335 +
        // 4 - 295 = 44.
        Assert.Equal(325f + 10f + LobbyBotLabelStacker.Gap - 295f, lifts[2], 3);
    }

    private static LobbyBotLabelRect Label(float x, float y, float depth) => new(x, y, 100f, 20f, depth);

    /// <summary>
    /// Strict comparisons let labels that merely touch count as apart; lifts shift only the
    /// vertical edges.
    /// </summary>
    private static bool Overlap(LobbyBotLabelRect a, float liftA, LobbyBotLabelRect b, float liftB) =>
        a.Left < b.Right && b.Left < a.Right && a.Bottom + liftA < b.Top + liftB && b.Bottom + liftB < a.Top + liftA;
}
