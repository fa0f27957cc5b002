using Glimmora.Platform.Logging;
using Glimmora.Platform.Storage;
using Nubrick.Helpers.Singleton;
using Glimmora.Platform.Loop;

namespace Nubrick.SaveData;

/// <summary>
/// A single file of named values, "GameData.dat" in the data folder, kept in memory and rewritten whole on
/// every save. Values are ints, longs, floats, doubles, bools or texts. Operations before <see cref="Init"/>
/// initialise first; a damaged file is logged and read as empty.
/// </summary>
public sealed class SaveDataManager : SSingleton<SaveDataManager>
{
    private const string saveDataFileName = "GameData";
    private const string FileName = saveDataFileName + ".dat";

    private static readonly EngineLocal<DataValues?> EngineValues = new(static () => null);

    private static DataValues Values
    {
        get
        {
            if (EngineValues.Value is null)
                I.Init();
            return EngineValues.Value!;
        }
    }

    /// <summary>Creates the file with no values when it is missing, then loads it.</summary>
    public void Init()
    {
        if (!PersistentData.Folder.Exists(FileName))
            Write(new DataValues());
        Load();
    }

    public static void SaveData(string key, object data)
    {
        if (!DataValuesFile.IsStorable(data))
            throw new ArgumentException($"'{key}' holds a {data.GetType().Name}; the save file keeps ints, longs, floats, doubles, bools and texts.", nameof(data));
        Values.AddValue(key, data);
        Write(Values);
    }

    public static bool Contains(string key) => Values.ContainsKey(key);

    /// <summary>The value under <paramref name="key"/> as a <typeparamref name="T"/>; null when absent; a cast error for another type.</summary>
    public static T? GetData<T>(string key) => Values.GetValue(key) is { } value ? (T)value : default;

    private static void Load()
    {
        if (!PersistentData.Folder.TryReadAllText(FileName, out var text))
        {
            EngineValues.Value = new DataValues();
            return;
        }
        EngineValues.Value = DataValuesFile.Read(text);
        if (EngineValues.Value is not null)
            return;
        Log.Warning($"{FileName} is damaged; starting with no saved values.");
        EngineValues.Value = new DataValues();
    }

    private static void Write(DataValues values)
    {
        EngineValues.Value = values;
        PersistentData.Folder.WriteAllTextAtomic(FileName, DataValuesFile.Write(values));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EngineValues.Value = null;
    }
}
