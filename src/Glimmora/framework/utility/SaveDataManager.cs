using System.Text;
using Glimmora.Platform.Storage;
using Nubrick.Helpers.Singleton;
using Glimmora.Platform.Loop;

namespace Nubrick.SaveData;

/// <summary>
/// A single file of named values, "GameData.dat" in the data folder, kept in memory and rewritten whole on
/// every save. Values are ints, longs, floats, doubles, bools or texts. Operations before <see cref="Init"/>
/// initialise first; a damaged file is moved aside and its backup read. Writes go to the background save writer.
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

    private static QueuedFile File => PersistentData.Writer.Open(FileName);

    /// <summary>Loads the file; when there is nothing readable (nor a backup), creates it with no values.</summary>
    public void Init()
    {
        if (!Load())
            Write(new DataValues());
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

    // By the storage recovery rules: a damaged file is moved aside (and logged) and its backup read.
    private static bool Load()
    {
        var found = File.File.TryLoad<DataValues?>(TryRead, out var values) != StoredFileSource.None;
        EngineValues.Value = found ? values! : new DataValues();
        return found;
    }

    private static void Write(DataValues values)
    {
        EngineValues.Value = values;
        File.Save(Encoding.UTF8.GetBytes(DataValuesFile.Write(values)));
    }

    private static bool TryRead(string text, out DataValues? values)
    {
        values = DataValuesFile.Read(text);
        return values is not null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EngineValues.Value = null;
    }
}
