using Game.Progress;

namespace Content.Menus;

/// <summary>What a course button hands to the course world through the store: the chosen course's flag and the mode.</summary>
public static class CourseLaunch
{
    /// <summary>Course n (1..16) or circuit T(n - 16) for n 17..25.</summary>
    public static void Course(int n)
    {
        ClearFlags();
        if (n <= SavedKeys.CourseCount) SavedKeys.Cargar(n).Write(1);
        else SavedKeys.CargarT(n - SavedKeys.CourseCount).Write(1);
        SavedKeys.Pruebas.Write(1);
    }

    public static void FreeRide()
    {
        ClearFlags();
        SavedKeys.Pruebas.Write(0);
    }

    static void ClearFlags()
    {
        for (int i = 1; i <= SavedKeys.CourseCount; i++) SavedKeys.Cargar(i).Write(0);
        for (int k = 1; k <= SavedKeys.CircuitCount; k++) SavedKeys.CargarT(k).Write(0);
    }
}
