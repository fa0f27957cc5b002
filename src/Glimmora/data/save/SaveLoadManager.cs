using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Data;
using Glimmora.Platform.Assets;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Storage;
using Nubrick.Helpers.VersionIncrementor;

namespace SaveLoad;

/// <summary>
/// Writes the run in progress to "Save.json" in the data folder and reads it back once at start-up. Every
/// failure is logged and counts as no saved run; writes are atomic and off the frame, so a crash never leaves half a file.
/// </summary>
public static class SaveLoadManager
{
    public const string FileName = "Save.json";

    private static readonly Func<PlayerStateData> NoHero = static () => new PlayerStateData { Abilities = [] };
    private static readonly EngineLocal<Func<PlayerStateData>> Hero = new(static () => NoHero);

    /// <summary>The record read at start-up; none when there was no readable, whole file.</summary>
    public static GameStateData? LastSessionData => Session.LastSessionData;

    /// <summary>Set once the resume offer has been considered in this launch.</summary>
    public static bool AttemptToLoad
    {
        get => Session.AttemptToLoad;
        set => Session.AttemptToLoad = value;
    }

    public static bool HasSave => LastSessionData is not null;

    /// <summary>The record may be resumed: same build version, in battle, not lost, and consistent with the content.</summary>
    public static bool IsValid => Session.IsValid;

    /// <summary>The hero's health, school and abilities; the hero's controller supplies it (a bare record until then).</summary>
    public static Func<PlayerStateData> HeroState
    {
        get => Hero.Value;
        set => Hero.Value = value;
    }

    private static SaveSession Session
    {
        get
        {
            var engine = Engine.Current;
            if (engine.TryService<SaveSession>() is { } session)
                return session;
            session = new SaveSession();
            engine.AddService(session);
            return session;
        }
    }

    public static string GetDataPath() => SaveFile.File.Path;

    private static QueuedFile SaveFile => PersistentData.Writer.Open(FileName);

    public static GameStateData GetCurrentStateData()
    {
        var stage = GameDataContainer.Stage;
        return new GameStateData
        {
            Version = BuildVersionData.I?.CurrentVersion ?? string.Empty,
            Soft = stage.Soft.Value,
            Hard = stage.Hard.Value,
            Exp = stage.Exp.Value,
            Level = stage.Level.Value,
            Level01 = stage.Level01.Value,
            ChapterData = GameDataContainer.Chapter.CurrentChapterData,
            Loot = [.. GameDataContainer.Loot.Items],
            PlayerStateData = HeroState(),
        };
    }

    /// <summary>
    /// Hands the current state to the save writer, which writes it atomically off the frame; false when the record
    /// could not be made. A write that fails is reported on the storage failure path and retried.
    /// </summary>
    public static bool SaveCurrentState()
    {
        try
        {
            SaveFile.Save(ContentSeal.Seal(JsonSerializer.SerializeToUtf8Bytes(GetCurrentStateData(), Json.Options)));
            return true;
        }
        catch (Exception e)
        {
            Log.Exception("Saving the run failed", e);
            return false;
        }
    }

    /// <summary>
    /// Reads the run save by the storage recovery rules: a missing or damaged file falls back to its backup, a
    /// damaged file is moved aside, an interrupted write is finished or removed. A file is damaged when it does not
    /// parse, does not match its checksum, or holds a run in battle that no run can hold.
    /// </summary>
    public static bool LoadLastSavedState([NotNullWhen(true)] out GameStateData? record)
    {
        // No file and no backup is every first launch and every launch after a finished run: nothing went wrong.
        var file = SaveFile.File;
        var anyFile = File.Exists(file.Path) || File.Exists(file.BackupPath) || File.Exists(file.TempPath);
        if (file.TryLoad<GameStateData?>(TryParse, out record) != StoredFileSource.None && record is not null)
            return true;
        if (anyFile)
            Log.Error($"No saved run: {GetDataPath()} cannot be read.");
        else
            Log.Info($"No saved run: {GetDataPath()} does not exist.");
        record = null;
        return false;
    }

    /// <summary>Reads the run save once per launch and decides whether it may be offered: only while its run's ticket is open.</summary>
    public static void Init()
    {
        var found = LoadLastSavedState(out var record);
        RunTicket.Settle(record);
        if (!found)
            return;
        var session = Session;
        session.LastSessionData = record;
        var problem = GameStateValidator.Problem(record!) ?? RunTicket.Problem(record!.ChapterData!);
        session.IsValid = problem is null;
        if (problem is not null)
            Log.Info($"The saved run is not offered: {problem}.");
    }

    private static bool TryParse(string text, out GameStateData? record)
    {
        record = null;
        if (ContentSeal.Open(text, out var content) == ContentSeal.State.Broken)
            return false;
        try
        {
            record = Json.Deserialize<GameStateData>(content);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            return false;
        }
        if (record is null)
            return false;
        // A finished, lost or other build's run is a real state, not damage: only a run to resume is checked.
        if (GameStateValidator.StateProblem(record) is null && GameStateValidator.DamageProblem(record) is { } damage)
        {
            Log.Warning($"The saved run holds what no run can: {damage}.");
            record = null;
            return false;
        }
        return true;
    }
}
