/*
 * Checks how HealthView spreads hit points over a row of cell images and when it shows, fades or
 * hides the bar. The constructor builds the bar with one child object per cell and steps a frame
 * before the test begins. A test then hands a Health to Initialize, damages it and reads the
 * cells' alpha and active state. Setting FadeDuration to zero makes the result readable at once;
 * the fade tests step frames instead.
 */
using Engine.Core;
using Engine.UI;
using Game.HealthSystem;
using Game.Tests.Support;

namespace Game.Tests.HealthSystem;

public sealed class HealthViewTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();
    private readonly HealthView _view;
    private readonly Image?[] _cells = new Image?[HealthView.HEALTH_CELLS_COUNT];

    public HealthViewTests()
    {
        var bar = new GameObject("HealthBar");
        for (var i = 0; i < _cells.Length; i++)
            _cells[i] = new GameObject($"Cell{i}", bar.Transform).AddComponent<Image>();
        _view = bar.AddComponent<HealthView>();
        _view.HealthImages = _cells;
        _headless.StepFrames(1);
    }

    public void Dispose() => _headless.Dispose();

    /// <summary>
    /// A cell covers a quarter of the maximum: 60 of 100 fills two cells and leaves 10 of the third
    /// cell's 25 points, an alpha of 0.4. Hit points above the maximum give full cells, and a
    /// maximum of 0 gives empty ones.
    /// </summary>
    [Theory]
    [InlineData(60f, 100f, new[] { 1f, 1f, 0.4f, 0f })]
    [InlineData(25f, 100f, new[] { 1f, 0f, 0f, 0f })]
    [InlineData(87.5f, 100f, new[] { 1f, 1f, 1f, 0.5f })]
    [InlineData(0f, 100f, new[] { 0f, 0f, 0f, 0f })]
    [InlineData(150f, 100f, new[] { 1f, 1f, 1f, 1f })]
    [InlineData(5f, 0f, new[] { 0f, 0f, 0f, 0f })]
    public void EachCellShowsItsQuarterOfTheHitPoints(float current, float max, float[] alphas)
    {
        for (var i = 0; i < alphas.Length; i++)
            Assert.Equal(alphas[i], HealthView.CellAlpha(i, current, max), 5);
        // An index just past the last cell gives 0, even for 150 of 100, where the surplus could
        // otherwise spill into it.
        Assert.Equal(0f, HealthView.CellAlpha(HealthView.HEALTH_CELLS_COUNT, current, max));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AFullBarIsShownOnlyWhenItShowsWhenFull(bool showWhenFull, bool shown)
    {
        _view.Initialize(new Health(100f), showWhenFull);

        Assert.Equal(shown, _view.GameObject.ActiveSelf);
        // The cells are filled even while the bar is hidden.
        Assert.All(_cells, cell => Assert.Equal(1f, cell!.Color.A));
    }

    [Fact]
    public void WithoutFadeTheCellsChangeAtOnceAndAnEmptyBarHides()
    {
        var health = new Health(100f);
        _view.FadeDuration = 0f;
        _view.Initialize(health, showWhenFull: false);

        health.TakeDamage(40f);

        Assert.True(_view.GameObject.ActiveSelf);
        // Rounded because the list comparison is exact and 0.4 comes out of float arithmetic.
        Assert.Equal([1f, 1f, 0.4f, 0f], _cells.Select(cell => MathF.Round(cell!.Color.A, 4)));
        Assert.False(_cells[3]!.GameObject.ActiveSelf);

        health.TakeDamage(60f);

        Assert.False(_view.GameObject.ActiveSelf);
    }

    [Fact]
    public void CellsFadeOverTheFadeDurationToTheirNewValues()
    {
        var health = new Health(100f);
        _view.Initialize(health, showWhenFull: true);

        _headless.Runtime.RunOnMainContext(() => health.TakeDamage(40f));
        var firstFrameAlpha = _cells[2]!.Color.A;
        // FadeDuration keeps its default here, so ten frames must be enough to cover it; a longer
        // default would break the checks below.
        _headless.StepFrames(10);

        // Both ends of the fade, 1 and 0.4, lie outside the range: the fade has begun but has not
        // jumped to its end.
        Assert.InRange(firstFrameAlpha, 0.41f, 0.99f);
        Assert.Equal(0.4f, _cells[2]!.Color.A, 5);
        Assert.Equal(0f, _cells[3]!.Color.A);
    }

    [Fact]
    public void DisablingTheBarStopsItsFade()
    {
        var health = new Health(100f);
        _view.Initialize(health, showWhenFull: true);
        _headless.Runtime.RunOnMainContext(() => health.TakeDamage(40f));
        var firstFrameAlpha = _cells[2]!.Color.A;

        _view.Enabled = false;
        _headless.StepFrames(10);

        // Exact equality shows that the fade stopped midway; the ten frames would otherwise have
        // brought the cell to 0.4.
        Assert.Equal(firstFrameAlpha, _cells[2]!.Color.A);
    }

    [Fact]
    public void MissingCellsAreSkipped()
    {
        _cells[1] = null;
        var health = new Health(100f);
        _view.FadeDuration = 0f;
        _view.Initialize(health, showWhenFull: true);

        // The 10 points left are 0.4 of the first cell. Cell 2 must still be switched off, so the
        // update has to go on past the gap.
        health.TakeDamage(90f);

        Assert.Equal(0.4f, _cells[0]!.Color.A, 5);
        Assert.False(_cells[2]!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ANewHealthReplacesTheOldOneAndNoHealthHidesTheBar()
    {
        var old = new Health(100f);
        _view.FadeDuration = 0f;
        _view.Initialize(old, showWhenFull: true);
        _view.Initialize(new Health(100f), showWhenFull: true);

        // With 10 points left, cell 1 would be empty, so an alpha of 1 shows that the view no
        // longer follows the old health.
        old.TakeDamage(90f);
        Assert.Equal(1f, _cells[1]!.Color.A);

        _view.Initialize(null, showWhenFull: true);
        Assert.False(_view.GameObject.ActiveSelf);
    }
}
