using Glimmora.Platform.Loop;

namespace Glimmora.Platform.Storage;

/// <summary>The running engine's data folder and preference store, for code that has no engine reference.</summary>
public static class PersistentData
{
    public static DataFolder Folder => Engine.Current.Service<DataFolder>();

    public static PreferenceStore Preferences => Engine.Current.Service<PreferenceStore>();

    internal static void Install(Engine engine)
    {
        var folder = new DataFolder(engine.Options.DataFolder);
        var store = new PreferenceStore(folder);
        engine.AddService(folder);
        engine.AddService(store);
        // The store is written at the end of any frame in which it changed, and once more at quit.
        engine.AddSystem(FramePhase.EndOfFrame, store.FlushIfChanged, order: 100);
    }
}
