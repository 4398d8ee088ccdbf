/*
 * Checks that reaching a wave updates the stored best only when it is higher, and that the best is
 * returned either way. The record lives in temporary preferences that are disposed after each
 * case.
 */
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Infrastructure.Services.SaveServices;
using Game.Tests.Support;

namespace Game.Tests.Infrastructure.Services.EnemySpawnServices;

public sealed class PlayerWaveRecordServiceTests : IDisposable
{
    private readonly TemporaryPreferences _preferences = new();

    public void Dispose() => _preferences.Dispose();

    /// <summary>
    /// The stored best is 7 in each case: reaching 5 returns 7 and leaves it alone, while reaching
    /// 9 replaces it.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 7)]
    [InlineData(7, 7, 7)]
    [InlineData(9, 9, 9)]
    public void OnlyABetterWaveIsStoredAndTheBestIsReturned(int reached, int best, int stored)
    {
        var save = new PlayerPrefsPlayerProgressSave();
        var progress = save.Load();
        progress.MaxReachedWaveNumber = 7;
        progress.LobbySoftCurrency = 40;
        save.Save(progress);

        Assert.Equal(best, new PlayerWaveRecordService(save).SaveIfGreater(reached));

        // A new save object reads the record back, so the check does not lean on the first one's
        // state. The currency of 40 must survive, since the whole record is written together.
        var reloaded = new PlayerPrefsPlayerProgressSave().Load();
        Assert.Equal(stored, reloaded.MaxReachedWaveNumber);
        Assert.Equal(40, reloaded.LobbySoftCurrency);
    }
}
