using Game.Infrastructure.Services.SaveServices;

namespace Game.Infrastructure.Services.EnemySpawnServices;

/// <summary>Keeps the best wave ever reached in the saved progress.</summary>
public sealed class PlayerWaveRecordService
{
    private readonly IPlayerProgressSave _progressSave;

    public PlayerWaveRecordService(IPlayerProgressSave progressSave)
    {
        _progressSave = progressSave;
    }

    /// <summary>Stores the wave if it beats the stored best; returns the best after the call.</summary>
    public int SaveIfGreater(int reachedWaveNumber)
    {
        var progress = _progressSave.Load();
        if (progress.MaxReachedWaveNumber >= reachedWaveNumber)
            return progress.MaxReachedWaveNumber;
        progress.MaxReachedWaveNumber = reachedWaveNumber;
        _progressSave.Save(progress);
        return reachedWaveNumber;
    }
}
