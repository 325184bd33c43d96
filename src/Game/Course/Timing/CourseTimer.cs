using Engine.Core;
using Engine.UI;
using Game.Course.Finish;

namespace Game.Course.Timing;

/// <summary>A course or circuit timer as the finish line of the same number reads it.</summary>
public abstract class CourseTimer : Component
{
    /// <summary>The course or circuit number, 1..25.</summary>
    public abstract int Number { get; }

    /// <summary>Seconds counted since the start line was crossed (the member's <c>Tiempo</c> field).</summary>
    public abstract float Elapsed { get; }
}

/// <summary>
/// The timer of a course or circuit (<c>Crono</c>, <c>Crono2</c> .. <c>Crono25</c>): counts scaled frame time while its
/// start trigger runs and shows it with a leading blank; shows "0.00" while stopped and a blank once the finish line
/// of the same number has been crossed (the time keeps counting until the stop operation).
/// </summary>
/// <remarks>
/// Scene: on the start-line object, beside its start trigger <typeparamref name="TStart"/>; the finish object
/// ("Meta" n "º" with <typeparamref name="TFinish"/>) must be active when the timer starts; the time label is a field.
/// </remarks>
public abstract class CourseTimer<TStart, TFinish> : CourseTimer
    where TStart : StartLine
    where TFinish : FinishLine
{
    /// <summary><c>TextTime</c>: the on-screen time.</summary>
    protected abstract Label? TimeLabel { get; }
    /// <summary><c>Tiempo</c>: elapsed seconds.</summary>
    protected abstract ref float Seconds { get; }
    /// <summary><c>StartCronoB</c>: the start trigger's run flag, copied each frame.</summary>
    protected abstract ref int RunCopy { get; }
    /// <summary><c>Mt1</c>: the finish-line object.</summary>
    protected abstract ref SceneObject? FinishObject { get; }
    /// <summary><c>CruzoMeta1</c>: the finish line on it.</summary>
    protected abstract ref TFinish? Finish { get; }
    /// <summary><c>MetaCruzadaB</c>: the finish line's crossed flag, copied each frame.</summary>
    protected abstract ref int CrossedCopy { get; }

    [NonSerialized] TStart? start;

    public override float Elapsed => Seconds;

    protected override void OnStart()
    {
        start = GetComponent<TStart>();
        if (start == null)
        {
            DebugLog.Warning($"{GetType().Name}: no {typeof(TStart).Name} on \"{Name}\"; the timer does not run");
            return;
        }
        RunCopy = start.Running;
        FinishObject = SceneObject.Find(SceneNames.FinishLine(Number));
        Finish = FinishObject?.GetComponent<TFinish>();
        if (Finish == null)
        {
            DebugLog.Warning($"{GetType().Name}: no active \"{SceneNames.FinishLine(Number)}\" with {typeof(TFinish).Name}; the timer does not count");
            return;
        }
        CrossedCopy = Finish.Crossed;
    }

    protected override void OnUpdate()
    {
        if (start == null) return;
        RunCopy = start.Running;
        var finish = Finish;
        if (finish == null) return;
        CrossedCopy = finish.Crossed;

        if (RunCopy == 1)
        {
            Seconds += Time.DeltaTime;
            if (CrossedCopy != 1) CourseText.ShowTime(TimeLabel, Seconds, leadingBlank: true);
        }
        else if (RunCopy == 0)
        {
            Seconds = 0f;
            if (CrossedCopy != 1) CourseText.ShowTime(TimeLabel, Seconds, leadingBlank: false);
        }
        if (CrossedCopy == 1) CourseText.Show(TimeLabel, CourseText.Blank);
    }
}
