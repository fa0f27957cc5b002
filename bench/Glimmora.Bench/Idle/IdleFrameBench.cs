using BenchmarkDotNet.Attributes;

namespace Glimmora.Bench.Idle;

/// <summary>
/// One headless frame of the idle lobby and of an idle room, warmed up for ten seconds. Every second of them the
/// mine changes the store, which is snapshotted on the frame and written by the background writer: a frame should
/// allocate nothing, and the writer's file work (counted here too, as the diagnoser counts every thread) stays off it.
/// </summary>
[MemoryDiagnoser]
public class IdleFrameBench
{
    private const int WarmUpFrames = 600;

    private IdleGame? lobby;
    private IdleGame? room;

    [GlobalSetup(Target = nameof(IdleLobbyFrame))]
    public void SetupLobby()
    {
        lobby = IdleGame.InLobby();
        lobby.Host.Step(WarmUpFrames);
    }

    [GlobalSetup(Target = nameof(IdleRoomFrame))]
    public void SetupRoom()
    {
        room = IdleGame.InRoom();
        room.Host.Step(WarmUpFrames);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        lobby?.Dispose();
        room?.Dispose();
    }

    [Benchmark]
    public void IdleLobbyFrame() => lobby!.Host.Step();

    [Benchmark]
    public void IdleRoomFrame() => room!.Host.Step();
}
