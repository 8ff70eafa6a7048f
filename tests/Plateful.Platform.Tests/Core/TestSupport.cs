/*
 * Gives the tests their shared helpers: behaviours that log, run or fail on demand, and builders
 * for a headless host and its camera. A test hands WithScene a scene builder, which attaches the
 * behaviours it wants to watch, and then steps the returned host. Recorders given the same list
 * write into one sequence, so order can be checked across objects.
 */
using System.Collections;
using System.Numerics;

namespace Plateful.Platform.Tests;

/// <summary>A behaviour that writes each callback it gets to a shared log.</summary>
internal class Recorder : Behaviour
{
    public List<string> Calls { get; set; } = new();
    public string Label { get; set; } = "";

    /// <summary>
    /// An entry is label, dot, callback, such as "A.Awake" or "A.Enter:B". Set Calls and Label in
    /// the object initializer, before attaching, so that no callback lands in the default list.
    /// </summary>
    private void Rec(string what) => Calls.Add($"{Label}.{what}");

    protected internal override void Awake() => Rec("Awake");
    protected internal override void OnEnable() => Rec("OnEnable");
    protected internal override void Start() => Rec("Start");
    protected internal override void Update() => Rec("Update");
    protected internal override void LateUpdate() => Rec("LateUpdate");
    protected internal override void OnDisable() => Rec("OnDisable");
    protected internal override void OnDestroy() => Rec("OnDestroy");
    protected internal override void OnPointerPress(PointerEventData e) => Rec("Press");
    protected internal override void OnPointerDragged(PointerEventData e) => Rec("Drag");
    protected internal override void OnPointerRelease(PointerEventData e) => Rec("Release");
    protected internal override void OnTriggerEnter(Collider other) => Rec("Enter:" + other.Name);
    protected internal override void OnTriggerExit(Collider other) => Rec("Exit:" + other.Name);
}

/// <summary>Runs whatever routine a test hands it.</summary>
internal sealed class RoutineHost : Behaviour
{
    public Routine Run(IEnumerator body) => StartRoutine(body);
}

internal sealed class Thrower : Behaviour
{
    public int Updates;

    protected internal override void Update()
    {
        // Counted before the throw, so the count shows how often Update was entered although it
        // never returns.
        Updates++;
        throw new InvalidOperationException("boom");
    }
}

internal static class Hosts
{
    /// <summary>A headless host with one scene "Test" built by the given builder and loaded.</summary>
    public static HeadlessHost WithScene(Action<Scene> build, HostOptions? options = null)
    {
        // The caller owns the returned host and must dispose it.
        var host = new HeadlessHost(options);
        host.Engine.Scenes.Register("Test", build);
        host.LoadScene("Test");
        return host;
    }

    public static Camera AddCamera(Scene scene, float size = 5f)
    {
        var cam = scene.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        var c = cam.AddComponent<Camera>();
        c.OrthographicSize = size;
        return c;
    }
}
