/*
 * Pins the error messages raised when a scene manager or a run port is absent. Each test starts a
 * bare GameHost with nothing added, so the first lookup throws InvalidOperationException.
 */
using Game;
using Glimmora.Platform.Hosting;
using Utility.ItemCollector;

namespace Glimmora.Tests.Run.Flow;

public sealed class RunSeamsTests
{
    [Fact]
    public void A_missing_manager_or_seam_fails_naming_what_is_missing()
    {
        using var host = new GameHost();

        Assert.Equal("CollectorMain is not in the scene", Assert.Throws<InvalidOperationException>(() => CollectorMain.Required).Message);
        Assert.StartsWith("No IRoom is installed", Assert.Throws<InvalidOperationException>(() => RunPorts.Room).Message);
        Assert.StartsWith("No IRunWindows is installed", Assert.Throws<InvalidOperationException>(() => RunPorts.Windows).Message);
    }

    [Fact]
    public void The_boot_stops_at_the_first_missing_manager_and_names_it()
    {
        using var host = new GameHost();
        // InitAll throws on an absent manager, unlike InitPresent, which RunRig uses without an
        // AudioManager.
        var failure = Assert.Throws<InvalidOperationException>(ManagerBootOrder.InitAll);
        Assert.Equal("AudioManager is not in the scene", failure.Message);
    }
}
