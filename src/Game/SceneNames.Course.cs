namespace Game;

public static partial class SceneNames
{
    /// <summary>Start lines and finish lines are numbered 1..25: the courses 1..16, then the circuits T1..T9.</summary>
    public const int CourseAndCircuitCount = 25;

    const string StartLineStem = "Linea de Salida";
    // The last character is the masculine ordinal sign.
    const string FinishLineStem = "Meta", FinishLineEnd = "\u00BA";

    static readonly string[] startLines = Numbered(n => n == 1 ? StartLineStem : StartLineStem + n);
    static readonly string[] finishLines = Numbered(n => FinishLineStem + n + FinishLineEnd);

    /// <summary>The start-line object of course or circuit n (1..25): "Linea de Salida", "Linea de Salida2", ...</summary>
    public static string StartLine(int n) => startLines[n - 1];

    /// <summary>The finish-line object of course or circuit n (1..25): "Meta1º", "Meta2º", ...</summary>
    public static string FinishLine(int n) => finishLines[n - 1];

    static string[] Numbered(Func<int, string> name)
    {
        var names = new string[CourseAndCircuitCount];
        for (int n = 1; n <= names.Length; n++) names[n - 1] = name(n);
        return names;
    }
}
