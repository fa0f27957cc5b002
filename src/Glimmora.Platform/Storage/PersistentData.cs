using Glimmora.Platform.Loop;

namespace Glimmora.Platform.Storage;

/// <summary>The running engine's data folder, preference store and save writer, for code that has no engine reference.</summary>
public static class PersistentData
{
    public static DataFolder Folder => Engine.Current.Service<DataFolder>();

    public static PreferenceStore Preferences => Engine.Current.Service<PreferenceStore>();

    public static StorageWriter Writer => Engine.Current.Service<StorageWriter>();

    public static StorageFailures Failures => Engine.Current.Service<StorageFailures>();

    /// <summary>Saves the store and waits until every save handed over so far is on disk (or has failed and been reported).</summary>
    public static void Flush() => Preferences.Save();

    internal static void Install(Engine engine)
    {
        var folder = new DataFolder(engine.Options.DataFolder);
        var failures = new StorageFailures(engine.Clock);
        var writer = new StorageWriter(folder, failures, engine.Clock);
        var store = new PreferenceStore(writer, engine.Clock);
        engine.AddService(folder);
        engine.AddService(failures);
        engine.AddService(writer);
        engine.AddService(store);
        engine.AddSystem(FramePhase.EndOfFrame, () => EndOfFrame(engine, writer, store), order: 100);
    }

    // Outcomes of finished writes first, so a failure is reported in the frame after it, then this frame's changes.
    // At quit the loop runs this phase once more after every object is destroyed: then the store is saved and
    // the writer joined, synchronously, so nothing changed before quit is lost.
    private static void EndOfFrame(Engine engine, StorageWriter writer, PreferenceStore store)
    {
        if (engine.IsQuitting)
        {
            store.Save();
            writer.Dispose();
            return;
        }
        writer.Poll();
        store.FlushIfChanged();
    }
}
