/*
 * Provides the test doubles that turn calls into text. RecordingData makes a RecordingAction for a
 * player, and that action appends each call to the journal its data holds; items given the same
 * list share one order of events. RecordingRole does the same for what actions ask of a role, in a
 * list of its own. The tests compare these strings exactly, so changing a format here changes what
 * they must expect.
 */
using System.Globalization;
using Vela.Client.Models;

namespace Vela.Client.Tests.Models.Actions;

/// <summary>An item whose action writes down every call it gets, with its times, into one shared journal.</summary>
public sealed class RecordingData : ActionBaseData
{
    public List<string> Journal { get; init; } = [];

    public string Tag { get; init; } = "";

    /// <summary>Its actions may serve later plays.</summary>
    public bool Reusable { get; init; }

    /// <summary>How many actions it has made.</summary>
    public int Made { get; private set; }

    public static RecordingData At(
        float startTime, float duration, List<string> journal, string tag = "", bool useSpeed = true, bool reusable = false) =>
        new() { startTime = startTime, duration = duration, Journal = journal, Tag = tag, useSpeed = useSpeed, Reusable = reusable };

    public override ActionBase Create(ActionPlayer player)
    {
        // A play that takes over an earlier action does not come through here, so the count tells
        // reuse from renewal.
        Made++;
        return new RecordingAction(player, this);
    }
}

public sealed class RecordingAction(ActionPlayer player, RecordingData data) : ActionBase<RecordingData>(player, data)
{
    protected override bool IsReusable => data.Reusable;

    /// <summary>
    /// The step is written and not the local time: a window entered late shows how much of it the
    /// first tick covered.
    /// </summary>
    public override void OnStart() => Write($"start {deltaTime:0.##}");

    public override void OnUpdate(float time) => Write($"update {time:0.##} {deltaTime:0.##}");

    /// <summary>
    /// The dollar sign is needed although nothing is inserted, because Write takes a
    /// FormattableString and a plain literal does not convert to one.
    /// </summary>
    public override void OnComplete() => Write($"complete");

    public override void OnStop() => Write($"stop");

    public override void OnEvent(int eventID, VariantTable? args) => Write($"event {eventID}");

    /// <summary>
    /// The invariant culture keeps the decimal point on machines that write a comma, and two
    /// decimals hide float noise such as 0.70000005.
    /// </summary>
    private void Write(FormattableString entry) =>
        data.Journal.Add(data.Tag + entry.ToString(CultureInfo.InvariantCulture));
}

/// <summary>A role that writes down what actions ask of it.</summary>
public sealed class RecordingRole(SceneObject? gameObject = null) : ActionRole
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// May be null, for plays that need a role but no body in the scene.
    /// </summary>
    public override SceneObject? gameObject { get; } = gameObject;

    public override void PlayAnimation(string name, float speed, float fadeLength) =>
        Calls.Add(FormattableString.Invariant($"play {name} {speed:0.##} {fadeLength:0.##}"));

    public override void StopAnimation(string name) => Calls.Add($"stop {name}");

    public override void SetAnimatorFloat(int id, float value) => Calls.Add(FormattableString.Invariant($"float {value:0.####}"));

    /// <summary>
    /// The id is left out of the text, so a test sees the value and the damping but not which
    /// parameter was addressed.
    /// </summary>
    public override void SetAnimatorFloat(int id, float value, float dampTime, float deltaTime) =>
        Calls.Add(FormattableString.Invariant($"float {value:0.####} damped {dampTime:0.##} by {deltaTime:0.##}"));

    public override void SetAnimatorInteger(int id, int value) => Calls.Add($"int {value}");

    public override void SetAnimatorBool(int id, bool value) => Calls.Add($"bool {value}");

    public override void SetAnimatorTrigger(int id) => Calls.Add("trigger");
}
