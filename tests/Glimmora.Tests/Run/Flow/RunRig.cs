using Abilities;
using AI.Monsters;
using AI.NPC;
using Bosses;
using Character.Attributes;
using Character.Player;
using Data.Stage;
using Data;
using Game;
using Glimmora.Content.Templates.Bullets;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Map;
using SchoolMagic;
using Utility.ItemCollector;
using Weapon.Bullet;

namespace Glimmora.Tests.Run.Flow;

/// <summary>
/// A main scene with the run's managers initialised in boot order, a hero and one gold collector; the room
/// and the windows are doubles (a plain room and recording windows) installed here, replaceable by a test.
/// </summary>
internal sealed class RunRig : IDisposable
{
    public const string ItemKey = "Test/Item";

    public RunRig()
    {
        Host = new GameHost();
        // The rooms of the rig's run stand without their monsters: it registers no monster template.
        Host.AllowError("have no template; nothing is spawned");
        Host.Engine.AddService<IRunWindows>(Windows);
        Host.Engine.AddService<IRoom>(PlainRoom.Instance);
        GameDataLoader.LoadAll();
        Host.Engine.Service<TemplateRegistry>().Register(ItemKey, static _ => { });
        BulletTemplates.RegisterAll(Host.Engine.Service<TemplateRegistry>());
        var scene = new SceneObject("main");
        Collector = scene.AddComponent<CollectorMain>();
        Collector.collectors =
        [
            new CollectorItem { id = CollectorItemType.Gold, template = ItemKey, poolSize = 2, releaseType = CollectorReleaseType.AfterMapComplete },
        ];
        scene.AddComponent<BossFightController>();
        scene.AddComponent<AbilitiesManager>();
        scene.AddComponent<MagicSchoolManager>();
        scene.AddComponent<BulletsManager>();
        Monsters = scene.AddComponent<MonsterManager>();
        scene.AddComponent<NPCManager>();
        var heroObject = new SceneObject("hero");
        Hero = heroObject.AddComponent<PlayerController>();
        var body = new PlayerCharacter { attributes = AttributesRecord.Load("Hero") };
        new SceneObject("body", heroObject.Transform).AddComponent(body);
        Hero.character = body;
        Chapter = scene.AddComponent<ChapterManager>();
        ManagerBootOrder.InitPresent();
        Host.Step(1);
    }

    public GameHost Host { get; }

    public RecordingWindows Windows { get; } = new();

    public CollectorMain Collector { get; }

    public MonsterManager Monsters { get; }

    public PlayerController Hero { get; }

    public ChapterManager Chapter { get; }

    public static StageDataContainer Stage => GameDataContainer.Stage;

    public static ChapterData Plan => GameDataContainer.Chapter.CurrentChapterData!;

    /// <summary>Starts a run of chapter 1 and steps until its first room is ready.</summary>
    public void StartRun()
    {
        var arranged = 0;
        ArrangeManager.I.OnArranged += () => arranged++;
        Chapter.SetChapter(GameDataContainer.Chapter.CalculateChapterData());
        Host.StepUntil(() => arranged > 0, "the first room is arranged", 600);
    }

    public void Dispose() => Host.Dispose();
}
