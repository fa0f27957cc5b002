using Data;
using Data.Stage;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Physics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Utility;

namespace TileGrids.Tile;

/// <summary>
/// The top wall with the exit door: shows the door open or closed as the door rule says, blocks the way out
/// while closed, and labels the door with the next room's number and a boss or shield mark.
/// </summary>
public sealed class TopEdgeTile : MultiSpriteTile
{
    public SceneObject? doorClose;
    public SceneObject? doorOpen;
    public NavObstacle? door;

    /// <summary>The closed door's solid part: what bounces off walls bounces off it too, and shots stop at it.</summary>
    public Collider? doorCollider;
    public WorldText? levelText;
    public SceneObject? shield;
    public SceneObject? boss;

    private static StageDataContainer Stage => GameDataContainer.Stage;

    public override Task OnSet()
    {
        Stage.DoorIsOpen.OnChangedEvent += SetDoorState;
        SetDoorState(false, Stage.DoorIsOpen.Value);
        ShowNextRoom();
        return Task.CompletedTask;
    }

    public override void OnRemove() => Stage.DoorIsOpen.OnChangedEvent -= SetDoorState;

    public void SetDoorState(bool oldState, bool newState)
    {
        doorClose?.SetActive(!newState);
        doorOpen?.SetActive(newState);
        if (door is not null)
            door.Enabled = !newState;
        if (doorCollider is not null)
            doorCollider.Enabled = !newState;
        if (newState)
            CameraMover.I?.Shake();
    }

    private void ShowNextRoom()
    {
        if (GameDataContainer.Chapter.CurrentChapterData is not { } plan)
            return;
        SetLabel(plan.CurrentMapNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var nextIndex = plan.CurrentMapIndex + 1;
        if (nextIndex >= plan.Maps.Count)
        {
            shield?.SetActive(false);
            boss?.SetActive(false);
            return;
        }
        var next = plan.Maps[nextIndex];
        var isTutor = next.MapType is MapType.Tutor1 or MapType.Tutor2 or MapType.Tutor3;
        SetLabel(isTutor ? "" : next.Number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        boss?.SetActive(next.MapType == MapType.Boss);
        shield?.SetActive(next.MapType != MapType.Boss);
    }

    private void SetLabel(string text)
    {
        if (levelText is not null)
            levelText.Text = text;
    }
}
