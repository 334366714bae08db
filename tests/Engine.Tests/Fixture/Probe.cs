namespace DongXanh.Engine.Tests.Fixture;

/// <summary>
/// A behaviour that writes each handler call as "name.Handler" into a shared journal, and runs an
/// optional action in Awake, Start, Update and FixedUpdate. The journal and actions are shared by
/// clones (they are neither lists nor parts of the copied tree).
/// </summary>
internal sealed class Probe : Behaviour
{
    public Journal Journal = new();
    public bool RecordTicks;
    public Action<Probe>? WhenAwake;
    public Action<Probe>? WhenStart;
    public Action<Probe>? WhenUpdate;
    public Action<Probe>? WhenFixedUpdate;

    public override void Awake()
    {
        Note("Awake");
        WhenAwake?.Invoke(this);
    }

    public override void Start()
    {
        Note("Start");
        WhenStart?.Invoke(this);
    }

    public override void Update()
    {
        if (RecordTicks) Note("Update");
        WhenUpdate?.Invoke(this);
    }

    public override void FixedUpdate()
    {
        if (RecordTicks) Note("FixedUpdate");
        WhenFixedUpdate?.Invoke(this);
    }

    public override void OnMouseDown() => Note("OnMouseDown");

    public override void OnMouseUp() => Note("OnMouseUp");

    public override void OnTriggerEnter(Collider other) => Note($"OnTriggerEnter({other.GameObject.Name})");

    public override void OnTriggerExit(Collider other) => Note($"OnTriggerExit({other.GameObject.Name})");

    public override void OnDestroy() => Note("OnDestroy");

    public override void OnApplicationQuit() => Note("OnApplicationQuit");

    private void Note(string handler) => Journal.Add($"{GameObject.Name}.{handler}");
}
