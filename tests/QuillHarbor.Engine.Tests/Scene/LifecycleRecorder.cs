/*
 * Turns each lifecycle call into a journal line, so tests can compare the exact order of calls
 * across objects that share one list.
 */
using QuillHarbor.Engine.Scene;

namespace QuillHarbor.Engine.Tests.Scene;

/// <summary>Writes "name:Step" into a shared journal for every lifecycle call it gets.</summary>
public sealed class LifecycleRecorder : Component
{
    /// <summary>
    /// Starts as a private list: calls made before a test assigns its own list are missing from the
    /// test's journal.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public bool RecordUpdates { get; set; } = true;

    protected override void Awake() => Write("Awake");

    protected override void OnEnable() => Write("OnEnable");

    protected override void Start() => Write("Start");

    protected override void Update()
    {
        if (RecordUpdates)
        {
            Write("Update");
        }
    }

    protected override void LateUpdate()
    {
        if (RecordUpdates)
        {
            Write("LateUpdate");
        }
    }

    protected override void OnDisable() => Write("OnDisable");

    protected override void OnDestroy() => Write("OnDestroy");

    private void Write(string step) => Journal.Add($"{SceneObject.Name}:{step}");
}
