namespace Content.Courses.Rules;

/// <summary>What a course pays and asks: its name in both languages, its target time and its two rewards.</summary>
public sealed record CourseTerms(int Number, string English, string Spanish, float Target, int FirstWin, int RepeatWin);

/// <summary>
/// What a circuit pays and asks: three target times (target 1 the easiest) with the first reward of each, and the
/// reward for beating a target again.
/// </summary>
public sealed record CircuitTerms(int Circuit, string English, string Spanish, float Target1, float Target2, float Target3,
    int Reward1, int Reward2, int Reward3, int Again)
{
    public int Number => CourseCatalog.CourseCount + Circuit;
    public float Target(int j) => j == 1 ? Target1 : j == 2 ? Target2 : Target3;
}

/// <summary>
/// The terms of the sixteen courses and nine circuits in one table. The target times are set from the demo rider's
/// runs (.ci/courses.sh): a course's target is its tidy ride plus a fifth; a circuit's first target is the tidy ride
/// plus 15 %, its third the ride on the limit (--fast) with 2 % to spare, its second halfway between the tidy ride and
/// the third, so a tidy ride earns the first tick and the others ask for more. Rewards grow along the ladder, so the
/// three bikes of the garage (1000, 2500, 4000 coins) come within reach as the courses are passed.
/// </summary>
public static class CourseCatalog
{
    public const int CourseCount = 16, CircuitCount = 9, Count = CourseCount + CircuitCount;

    static readonly CourseTerms[] courses =
    [
        new(1, "Town slalom", "Slalom en la ciudad", 55f, 100, 20),
        new(2, "Lane change on the hill", "Cambio de carril en la cuesta", 42f, 120, 25),
        new(3, "River bends and crates", "Curvas del río y cajas", 31f, 140, 30),
        new(4, "Stop in the box", "Para en la caja", 26f, 160, 30),
        new(5, "Terrace slalom and stop", "Slalom en la terraza y parada", 39f, 180, 35),
        new(6, "Plank and the river box", "Tablón y caja del río", 28f, 200, 40),
        new(7, "Country chicanes", "Chicanes de campo", 37f, 220, 45),
        new(8, "Hill road hairpins", "Horquillas de la carretera", 49f, 240, 50),
        new(9, "Fenced corridor", "Pasillo vallado", 28f, 260, 50),
        new(10, "South road gates", "Puertas de la carretera sur", 19f, 280, 55),
        new(11, "Plank and crates", "Tablón y cajas", 30f, 300, 60),
        new(12, "Long slalom", "Slalom largo", 53f, 320, 65),
        new(13, "Figure of eight", "Ocho", 61f, 340, 70),
        new(14, "Blocks and the box", "Bloques y caja", 50f, 380, 75),
        new(15, "Ramp, blocks and the river box", "Rampa, bloques y caja del río", 83f, 420, 85),
        new(16, "Obstacle streets", "Calles con obstáculos", 58f, 500, 100),
    ];

    static readonly CircuitTerms[] circuits =
    [
        new(1, "Circuit T1", "Circuito T1", 77f, 64f, 62f, 150, 250, 400, 25),
        new(2, "Circuit T2", "Circuito T2", 59f, 49f, 48f, 175, 275, 425, 30),
        new(3, "Circuit T3", "Circuito T3", 102f, 85f, 83f, 200, 300, 450, 35),
        new(4, "Circuit T4", "Circuito T4", 71f, 60f, 59f, 225, 325, 475, 40),
        new(5, "Dirt circuit T5", "Circuito de tierra T5", 68f, 55f, 51f, 250, 350, 500, 45),
        new(6, "Circuit T6", "Circuito T6", 60f, 50f, 49f, 275, 375, 525, 50),
        new(7, "Hill climb T7", "Subida T7", 185f, 146f, 132f, 300, 400, 550, 55),
        new(8, "Circuit T8", "Circuito T8", 87f, 73f, 71f, 325, 425, 575, 60),
        new(9, "Mountain dirt T9", "Tierra de montaña T9", 49f, 42f, 41f, 350, 450, 600, 65),
    ];

    public static CourseTerms Course(int n) => courses[n - 1];
    public static CircuitTerms Circuit(int k) => circuits[k - 1];

    /// <summary>The name of course or circuit n (1..25), English or Spanish.</summary>
    public static string Title(int n, bool spanish) =>
        n <= CourseCount ? (spanish ? Course(n).Spanish : Course(n).English) : (spanish ? Circuit(n - CourseCount).Spanish : Circuit(n - CourseCount).English);

    /// <summary>The short number shown on the plate: "7" for a course, "T3" for a circuit.</summary>
    public static string Badge(int n) => n <= CourseCount ? n.ToString(System.Globalization.CultureInfo.InvariantCulture) : "T" + (n - CourseCount);
}
