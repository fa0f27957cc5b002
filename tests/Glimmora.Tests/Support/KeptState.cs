using System.Globalization;
using System.Security.Cryptography;
using Data;
using Glimmora.Content;
using Glimmora.Platform.Assets;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Storage;
using SaveLoad;

namespace Glimmora.Tests.Support;

/// <summary>
/// What a player keeps in a data folder, as the next launch reads it: gold, energy, talents, the mine, the count of
/// games played, and the run offered for resume (its whole record), or none. Read by a fresh engine that loads the data as the boot does.
/// </summary>
internal sealed record KeptState(int Gold, int Energy, string Talents, string Mine, int Games, string Run)
{
    /// <summary>
    /// The state a launch on <paramref name="folder"/> finds; it fails when a file the kill left cannot be read. The
    /// launch runs on a thread of its own, so the game still running in the test is not in its way.
    /// </summary>
    public static KeptState Read(string folder)
    {
        KeptState? kept = null;
        System.Runtime.ExceptionServices.ExceptionDispatchInfo? failure = null;
        using (ExecutionContext.SuppressFlow())
        {
            var thread = new Thread(() =>
            {
                try
                {
                    kept = ReadHere(folder);
                }
                catch (Exception e)
                {
                    failure = System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e);
                }
            });
            thread.Start();
            thread.Join();
        }
        failure?.Throw();
        return kept!;
    }

    private static KeptState ReadHere(string folder)
    {
        using var host = new GameHost(folder);
        GameLaunch.Prepare(host.Engine);
        GameDataLoader.LoadAll();
        var unreadable = host.Log.TextsOf(LogType.Warning).Where(static t => t.Contains("cannot be read", StringComparison.Ordinal)
            || t.Contains("is missing; reading its backup", StringComparison.Ordinal) || t.Contains("no run can", StringComparison.Ordinal)).ToArray();
        Assert.True(unreadable.Length == 0, "a file left by the kill was unreadable: " + string.Join(" | ", unreadable));
        Assert.NotEqual(StoredFileSource.None, PersistentData.Preferences.LoadedFrom);
        var global = GameDataContainer.Global;
        var talents = string.Join(",", global.MagicTalents.Datas.Values.SelectMany(static school =>
            school.TalentLevels.Values.Select(static level => level.Value).Append(school.UpgradeCount.Value)));
        var mining = global.Mining;
        // The mine goes on working by the clock: to the ten coins, what it holds stands still over an action.
        var mine = string.Create(CultureInfo.InvariantCulture,
            $"{MathF.Floor(mining.Soft.Value / 10f) * 10f}/{mining.SoftPerTick.Value}/{mining.SoftClamp.Value}/{mining.TimerMiningAdsAvailable.Mark.Value.Ticks}");
        var run = SaveLoadManager.HasSave && SaveLoadManager.IsValid ? Json.Serialize(SaveLoadManager.LastSessionData!) : "none";
        return new KeptState(global.Soft.Value, global.Energy.Cur.Value, talents, mine, global.GameCount.Value, run);
    }

    /// <summary>
    /// Checks every kill of <paramref name="kills"/>: the launch after it finds each file whole and keeps exactly the
    /// state before the action or after it, never a mix. Equal copies are read once. An action that keeps nothing on
    /// disk until later (a deal inside a room, kept with the next room's save) has the same state before and after.
    /// </summary>
    public static (KeptState Before, KeptState After) AssertBeforeOrAfter(KillMoments kills, string beforeFolder, string afterFolder, bool keepsItsResult = true)
    {
        var before = Read(beforeFolder);
        var after = Read(afterFolder);
        Assert.Equal(keepsItsResult, before != after);
        var seen = new Dictionary<string, KeptState>(StringComparer.Ordinal);
        foreach (var copy in kills.Copies)
        {
            var digest = Digest(copy);
            if (!seen.TryGetValue(digest, out var kept))
                seen[digest] = kept = Read(copy);
            Assert.True(kept == before || kept == after, $"a kill (moments drawn with seed {kills.Seed}) left a third state:\n  before {before}\n  after  {after}\n  kept   {kept}");
        }
        return (before, after);
    }

    private static string Digest(string folder)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var file in Directory.GetFiles(folder).Order(StringComparer.Ordinal))
        {
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(Path.GetFileName(file)));
            hash.AppendData(File.ReadAllBytes(file));
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }
}
