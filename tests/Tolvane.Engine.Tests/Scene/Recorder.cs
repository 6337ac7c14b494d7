/*
 * Turns hook calls into plain strings that a test can compare: each override passes a short name
 * to Note, which puts the label in front.
 */
namespace Tolvane.Engine.Tests;

/// <summary>A component that writes each lifecycle call as "name.Hook" into a shared journal.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Starts as a list of its own, so a test that needs just labels can leave it; to share one,
    /// set it before Awake runs.
    /// </summary>
    public List<string> Journal = [];
    public string Label = "";

    private void Note(string hook) => Journal.Add(Label + "." + hook);

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationFocus(bool hasFocus) => Note("Focus" + hasFocus);
    protected override void OnApplicationPause(bool paused) => Note("Pause" + paused);
    protected override void OnApplicationQuit() => Note("Quit");
}
