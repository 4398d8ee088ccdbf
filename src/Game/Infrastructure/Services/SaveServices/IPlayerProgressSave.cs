namespace Game.Infrastructure.Services.SaveServices;

/// <summary>Where the progress record lives. Every load is a fresh copy; nothing is cached.</summary>
public interface IPlayerProgressSave
{
    PlayerProgressData Load();

    /// <summary>Repairs and stores the record and writes it to disk at once; a null record is ignored.</summary>
    void Save(PlayerProgressData? progressData);
}
