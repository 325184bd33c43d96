using Engine.Core;
using Engine.UI;
using Game.Progress;

namespace Game.Course.Marks;

/// <summary>
/// The menu's level-select marks: reads the won flags of the courses and the beaten circuit targets once, then every
/// frame shows a pass mark for each, makes the next course's button usable and shows a group's mark once its last
/// course is won. The groups are courses 1-3, 4-6, 7-9, 10-11, 12-13, 14-15 and 16. It never hides a mark or locks
/// a button: the locked state is the menu's own, and the first course of each group is left to it.
/// </summary>
/// <remarks>
/// Scene: one object on the course-selection screen. Fields: for course n its pass mark <c>Pass</c> n, then the next
/// course's button <c>B</c> n+1 or the group mark <c>B</c> g <c>Passed</c>; for circuit Tk, target j, the mark
/// <c>Pass</c> k "o" j. The flags <c>Passed</c> n and <c>PassedT</c> k "o" j are read from the store.
/// </remarks>
public sealed class ShowPass : Component
{
    public int Passed1;
    public SceneObject? Pass1;
    public Button? B2;
    public int Passed2;
    public SceneObject? Pass2;
    public Button? B3;
    public int Passed3;
    public SceneObject? Pass3;
    public SceneObject? B1Passed;
    public int Passed4;
    public SceneObject? Pass4;
    public Button? B5;
    public int Passed5;
    public SceneObject? Pass5;
    public Button? B6;
    public int Passed6;
    public SceneObject? Pass6;
    public SceneObject? B2Passed;
    public int Passed7;
    public SceneObject? Pass7;
    public Button? B8;
    public int Passed8;
    public SceneObject? Pass8;
    public Button? B9;
    public int Passed9;
    public SceneObject? Pass9;
    public SceneObject? B3Passed;
    public int Passed10;
    public SceneObject? Pass10;
    public Button? B11;
    public int Passed11;
    public SceneObject? Pass11;
    public SceneObject? B4Passed;
    public int Passed12;
    public SceneObject? Pass12;
    public Button? B13;
    public int Passed13;
    public SceneObject? Pass13;
    public SceneObject? B5Passed;
    public int Passed14;
    public SceneObject? Pass14;
    public Button? B15;
    public int Passed15;
    public SceneObject? Pass15;
    public SceneObject? B6Passed;
    public int Passed16;
    public SceneObject? Pass16;
    public SceneObject? B7Passed;
    public int PassedT1o1;
    public SceneObject? Pass1o1;
    public int PassedT1o2;
    public SceneObject? Pass1o2;
    public int PassedT1o3;
    public SceneObject? Pass1o3;
    public int PassedT2o1;
    public SceneObject? Pass2o1;
    public int PassedT2o2;
    public SceneObject? Pass2o2;
    public int PassedT2o3;
    public SceneObject? Pass2o3;
    public int PassedT3o1;
    public SceneObject? Pass3o1;
    public int PassedT3o2;
    public SceneObject? Pass3o2;
    public int PassedT3o3;
    public SceneObject? Pass3o3;
    public int PassedT4o1;
    public SceneObject? Pass4o1;
    public int PassedT4o2;
    public SceneObject? Pass4o2;
    public int PassedT4o3;
    public SceneObject? Pass4o3;
    public int PassedT5o1;
    public SceneObject? Pass5o1;
    public int PassedT5o2;
    public SceneObject? Pass5o2;
    public int PassedT5o3;
    public SceneObject? Pass5o3;
    public int PassedT6o1;
    public SceneObject? Pass6o1;
    public int PassedT6o2;
    public SceneObject? Pass6o2;
    public int PassedT6o3;
    public SceneObject? Pass6o3;
    public int PassedT7o1;
    public SceneObject? Pass7o1;
    public int PassedT7o2;
    public SceneObject? Pass7o2;
    public int PassedT7o3;
    public SceneObject? Pass7o3;
    public int PassedT8o1;
    public SceneObject? Pass8o1;
    public int PassedT8o2;
    public SceneObject? Pass8o2;
    public int PassedT8o3;
    public SceneObject? Pass8o3;
    public int PassedT9o1;
    public SceneObject? Pass9o1;
    public int PassedT9o2;
    public SceneObject? Pass9o2;
    public int PassedT9o3;
    public SceneObject? Pass9o3;

    const int TargetSlots = SavedKeys.CircuitCount * SavedKeys.TargetCount;

    protected override void OnStart()
    {
        for (int n = 1; n <= SavedKeys.CourseCount; n++) Course(n, out _, out _, out _) = SavedKeys.Passed(n).Read();
        for (int i = 0; i < TargetSlots; i++)
            Target(i, out _) = SavedKeys.PassedT(i / SavedKeys.TargetCount + 1, i % SavedKeys.TargetCount + 1).Read();
    }

    protected override void OnUpdate()
    {
        for (int n = 1; n <= SavedKeys.CourseCount; n++)
        {
            if (Course(n, out var mark, out var next, out var group) != 1) continue;
            mark?.SetActive(true);
            if (next != null) next.Interactable = true;
            group?.SetActive(true);
        }
        for (int i = 0; i < TargetSlots; i++)
        {
            if (Target(i, out var mark) == 1) mark?.SetActive(true);
        }
    }

    /// <summary>Course n's flag, mark, and what its win unlocks: the next button or the group mark.</summary>
    ref int Course(int n, out SceneObject? mark, out Button? next, out SceneObject? group)
    {
        next = null;
        group = null;
        switch (n)
        {
            case 1: mark = Pass1; next = B2; return ref Passed1;
            case 2: mark = Pass2; next = B3; return ref Passed2;
            case 3: mark = Pass3; group = B1Passed; return ref Passed3;
            case 4: mark = Pass4; next = B5; return ref Passed4;
            case 5: mark = Pass5; next = B6; return ref Passed5;
            case 6: mark = Pass6; group = B2Passed; return ref Passed6;
            case 7: mark = Pass7; next = B8; return ref Passed7;
            case 8: mark = Pass8; next = B9; return ref Passed8;
            case 9: mark = Pass9; group = B3Passed; return ref Passed9;
            case 10: mark = Pass10; next = B11; return ref Passed10;
            case 11: mark = Pass11; group = B4Passed; return ref Passed11;
            case 12: mark = Pass12; next = B13; return ref Passed12;
            case 13: mark = Pass13; group = B5Passed; return ref Passed13;
            case 14: mark = Pass14; next = B15; return ref Passed14;
            case 15: mark = Pass15; group = B6Passed; return ref Passed15;
            case 16: mark = Pass16; group = B7Passed; return ref Passed16;
            default: throw new ArgumentOutOfRangeException(nameof(n));
        }
    }

    /// <summary>Circuit target slot i (T1 targets 1..3, then T2, ...): its flag and mark.</summary>
    ref int Target(int i, out SceneObject? mark)
    {
        switch (i)
        {
            case 0: mark = Pass1o1; return ref PassedT1o1;
            case 1: mark = Pass1o2; return ref PassedT1o2;
            case 2: mark = Pass1o3; return ref PassedT1o3;
            case 3: mark = Pass2o1; return ref PassedT2o1;
            case 4: mark = Pass2o2; return ref PassedT2o2;
            case 5: mark = Pass2o3; return ref PassedT2o3;
            case 6: mark = Pass3o1; return ref PassedT3o1;
            case 7: mark = Pass3o2; return ref PassedT3o2;
            case 8: mark = Pass3o3; return ref PassedT3o3;
            case 9: mark = Pass4o1; return ref PassedT4o1;
            case 10: mark = Pass4o2; return ref PassedT4o2;
            case 11: mark = Pass4o3; return ref PassedT4o3;
            case 12: mark = Pass5o1; return ref PassedT5o1;
            case 13: mark = Pass5o2; return ref PassedT5o2;
            case 14: mark = Pass5o3; return ref PassedT5o3;
            case 15: mark = Pass6o1; return ref PassedT6o1;
            case 16: mark = Pass6o2; return ref PassedT6o2;
            case 17: mark = Pass6o3; return ref PassedT6o3;
            case 18: mark = Pass7o1; return ref PassedT7o1;
            case 19: mark = Pass7o2; return ref PassedT7o2;
            case 20: mark = Pass7o3; return ref PassedT7o3;
            case 21: mark = Pass8o1; return ref PassedT8o1;
            case 22: mark = Pass8o2; return ref PassedT8o2;
            case 23: mark = Pass8o3; return ref PassedT8o3;
            case 24: mark = Pass9o1; return ref PassedT9o1;
            case 25: mark = Pass9o2; return ref PassedT9o2;
            case 26: mark = Pass9o3; return ref PassedT9o3;
            default: throw new ArgumentOutOfRangeException(nameof(i));
        }
    }
}
