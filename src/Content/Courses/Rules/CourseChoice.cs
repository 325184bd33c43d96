using Engine.Core;
using Game.Progress;

namespace Content.Courses.Rules;

/// <summary>Choosing another course from inside the course world: its flag alone is set, as the menu's chooser sets it, and the world is loaded again.</summary>
public static class CourseChoice
{
    /// <summary>Rides course or circuit <paramref name="n"/> (1..25) next.</summary>
    public static void Ride(int n)
    {
        for (int i = 1; i <= CourseCatalog.CourseCount; i++) SavedKeys.Cargar(i).Write(i == n ? 1 : 0);
        for (int k = 1; k <= CourseCatalog.CircuitCount; k++) SavedKeys.CargarT(k).Write(CourseCatalog.CourseCount + k == n ? 1 : 0);
        SavedKeys.Pruebas.Write(1);
        var scenes = Runtime.Current.Scenes;
        scenes.Load(scenes.ActiveSceneName.Length > 0 ? scenes.ActiveSceneName : CoursesScene.SceneName);
    }
}
