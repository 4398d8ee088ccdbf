using Engine.Diagnostics;
using Engine.Persistence;

namespace Game.Infrastructure.Services.SaveServices;

/// <summary>
/// The progress record as JSON text under one key of the preference store. A stored text that is
/// not a readable record is copied to a backup file beside the preference file, with a warning, and
/// the game starts from a new record; the next save replaces it with a valid one. A record with
/// some unreadable members is copied aside the same way, but keeps every member that did read. If
/// the copy cannot be made, saves leave that text in place rather than lose it.
/// </summary>
public sealed class PlayerPrefsPlayerProgressSave : IPlayerProgressSave
{
    public const string PlayerProgressKey = "PlayerProgress";

    private string? _unreadableTextNotKeptAside;

    public PlayerProgressData Load()
    {
        if (PlayerPrefs.HasKey(PlayerProgressKey))
        {
            var text = PlayerPrefs.GetString(PlayerProgressKey);
            if (!string.IsNullOrWhiteSpace(text))
            {
                if (PlayerProgressJson.TryRead(text, out var data, out var problem))
                {
                    if (data != null && problem.Length > 0)
                        KeepAsidePartlyRead(text, problem, data);
                    if (data != null)
                    {
                        data.EnsureValid();
                        return data;
                    }
                }
                else
                {
                    KeepAside(text, problem);
                }
            }
        }

        var defaultData = new PlayerProgressData();
        defaultData.EnsureValid();
        return defaultData;
    }

    public void Save(PlayerProgressData? progressData)
    {
        if (progressData == null)
            return;
        if (_unreadableTextNotKeptAside != null && PlayerPrefs.GetString(PlayerProgressKey) == _unreadableTextNotKeptAside)
        {
            Log.Error("Player progress: not saving, the unreadable saved record could not be kept aside and would be lost.");
            return;
        }

        progressData.EnsureValid();
        PlayerPrefs.SetString(PlayerProgressKey, PlayerProgressJson.Write(progressData));
        PlayerPrefs.Save();
    }

    /// <summary>The record in memory becomes the repaired one, so later loads neither copy it aside again nor lose what did read.</summary>
    private void KeepAsidePartlyRead(string text, string problem, PlayerProgressData data)
    {
        if (UnreadableProgressBackup.TryWrite(PlayerPrefs.Current.FolderPath, text, DateTime.UtcNow, out var pathOrProblem))
        {
            _unreadableTextNotKeptAside = null;
            data.EnsureValid();
            PlayerPrefs.SetString(PlayerProgressKey, PlayerProgressJson.Write(data));
            Log.Warning($"Player progress: part of the saved record could not be read ({problem}); kept the original in {pathOrProblem}, "
                + "loaded the rest and reset only those parts.");
            return;
        }

        _unreadableTextNotKeptAside = text;
        Log.Error($"Player progress: part of the saved record could not be read ({problem}) and the original could not be kept aside ({pathOrProblem}); "
            + "playing on with the rest without saving over it.");
    }

    private void KeepAside(string text, string problem)
    {
        if (UnreadableProgressBackup.TryWrite(PlayerPrefs.Current.FolderPath, text, DateTime.UtcNow, out var pathOrProblem))
        {
            _unreadableTextNotKeptAside = null;
            PlayerPrefs.DeleteKey(PlayerProgressKey);
            Log.Warning($"Player progress: the saved record could not be read ({problem}); kept it in {pathOrProblem} and starting from a new record.");
            return;
        }

        _unreadableTextNotKeptAside = text;
        Log.Error($"Player progress: the saved record could not be read ({problem}) nor kept aside ({pathOrProblem}); starting from a new record without saving over it.");
    }
}
