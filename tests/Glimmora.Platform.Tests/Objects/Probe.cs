/*
 * Lets a test see which hooks a component got and in what order, through a list the test owns.
 * Tests build it with On, whose order argument ends up in HookOrder and so decides its place among
 * the components of one pass.
 */
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Tests.Objects;

/// <summary>Records every hook it receives as "name:Hook" into a shared journal.</summary>
internal sealed class Probe : Behaviour
{
    public List<string> Journal { get; set; } = [];

    public int Order { get; set; }

    public override int HookOrder => Order;

    protected internal override void Awake() => Note("Awake");

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start() => Note("Start");

    protected internal override void Update() => Note("Update");

    protected internal override void FixedUpdate() => Note("FixedUpdate");

    protected internal override void LateUpdate() => Note("LateUpdate");

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");

    private void Note(string hook) => Journal.Add($"{Name}:{hook}");

    public static Probe On(SceneObject sceneObject, List<string> journal, int order = 0)
    {
        // Journal and Order are set before AddComponent, because Awake and OnEnable can already
        // run inside that call.
        var probe = new Probe { Journal = journal, Order = order };
        sceneObject.AddComponent(probe);
        return probe;
    }
}
