/*
 * Checks by reflection that the numbered course classes carry the field and method names expected
 * of them, without running a scene. Numbers feeds each theory its range, Family turns a stem and
 * number into a type, and Has looks up the names, reporting the first one missing. Renaming a
 * member in one of these classes breaks a test here even though the code still compiles.
 */
using System.Reflection;
using static Game.Tests.Course.CourseWorld;

namespace Game.Tests.Course;

/// <summary>Scenes and controls reach the numbered members by their field and operation names: each member carries its own.</summary>
public class FamilyNameTests
{
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Fields may be private and may come from a base class, while operations must be public
    /// instance methods. The message names the type and member, as one test checks many names.
    /// </summary>
    static void Has(Type type, IEnumerable<string> fields, params string[] operations)
    {
        foreach (var f in fields) Assert.True(FieldOf(type, f) != null, $"{type.Name} has no field {f}");
        foreach (var o in operations)
        {
            var m = type.GetMethod(o, BindingFlags.Instance | BindingFlags.Public);
            Assert.True(m != null, $"{type.Name} has no operation {o}");
        }
    }

    // Private fields of a base class are found on the base only.
    static FieldInfo? FieldOf(Type? type, string name)
    {
        // Reflection on a derived type leaves out private fields of its bases, so each level is
        // searched by itself, from the type upwards.
        for (; type != null; type = type.BaseType)
            if (type.GetField(name, Fields | BindingFlags.DeclaredOnly) is { } f) return f;
        return null;
    }

    /// <summary>
    /// Member 1 has no number in most names: S(1) gives "TextTime", S(2) gives "TextTime2". Names
    /// built with n directly, such as "Mt1", keep the 1.
    /// </summary>
    static string S(int n) => n == 1 ? "" : n.ToString();

    [Theory]
    [MemberData(nameof(Numbers), 1, 25)]
    public void Start_triggers_and_timers(int n)
    {
        string s = S(n);
        Has(Family("StartCrono", n), ["IniciarCrono" + s], "StopCrono" + s);
        Has(Family("Crono", n), ["TextTime" + s, "Tiempo" + s, "StartCronoB" + s, "Mt" + n, "CruzoMeta" + n, "MetaCruzadaB" + s]);
        // The parameter name is part of the check too: StopCrono3 must take exactly one, called
        // pararCrono3.
        var stop = Family("StartCrono", n).GetMethod("StopCrono" + s)!.GetParameters();
        Assert.Equal("pararCrono" + s, Assert.Single(stop).Name);
    }

    [Theory]
    [MemberData(nameof(Numbers), 1, 16)]
    public void Course_finish_lines(int n)
    {
        string s = S(n);
        var type = Family("Meta", n);
        Has(type, ["TiempoABatir" + s, "PanelGanador" + s, "PanelPerdedor" + s, "Crn" + s, "ElTiempo" + s, "TiempoB" + s,
            "TiempoMeta" + s, "MetaCruzada" + s, "Passed" + n, "coins", "PrimaryCoins" + s, "SecundaryCoins" + s, "TextCoins" + s,
            "TiempoGuardar" + s, "StartGuardar" + s, "Control" + n, "TextPrimary" + s, "Pubbo"], "ResetMeta" + s);
        // These five finish lines also carry the fields of a moving finish. Number 5 alone has its
        // number in MoverMeta5 and MoverMetaInt5.
        if (n is 4 or 5 or 6 or 14 or 15)
            Has(type, ["MetaCol" + n, "Alto" + n, "Bajo" + n, n == 5 ? "MoverMeta5" : "MoverMeta", n == 5 ? "MoverMetaInt5" : "MoverMetaInt", "Speed", "rb"]);
        // Courses 14 to 16 also have a block. Its names are bare for 14 and numbered for 15 and
        // 16.
        if (n >= 14)
            Has(type, [n == 14 ? "Block" : "Block" + n, n == 14 ? "intbolck" : "intbolck" + n], n == 14 ? "ActivarBlock" : "ActivarBlock" + n);
    }

    [Theory]
    [MemberData(nameof(Numbers), 1, 9)]
    public void Circuit_finish_lines_checkpoints_and_gate_lifts(int k)
    {
        int n = 16 + k;
        string ks = S(k);
        // Gate counts by circuit, indexed by k - 1. Circuit 1 is Meta17 and has 26 gates, C0 to
        // C25.
        int[] gates = [26, 16, 27, 11, 11, 18, 16, 29, 24];
        var fields = new List<string> { "PanelMeta" + n, "Crn" + n, "ElTiempo" + n, "TiempoB" + n, "TiempoMeta" + n, "MetaCruzada" + n,
            "coins", "PrimaryCoins" + n, "SecundaryCoins" + n, "ThirdyCoins" + n, "ZeroCoins", "TextCoins" + n, "TiempoGuardar" + n,
            "StartGuardar" + n, "Highscore" + ks, "HighscoreB" + ks, "ResetTrack", "TimeReset", "ON" + ks, "PrimerGuardadoHighscore" + ks,
            "NoHighscore", "Pubbo" };
        for (int j = 1; j <= 3; j++)
            fields.AddRange(["TiempoABatir" + k + "o" + j, "PassedT" + k + "o" + j, "Control" + k + "o" + j, "Tick" + k + "o" + j, "Tick" + k + "o" + j + "B"]);
        for (int i = 0; i < gates[k - 1]; i++) fields.Add("C" + i);
        var meta = Family("Meta", n);
        Has(meta, fields, "ResetMeta" + n, "SetHighscore" + ks, "Guardar");
        // The name after the last gate must be absent, C26 for circuit 1, so an extra gate fails
        // as well as a missing one.
        Assert.Null(FieldOf(meta, "C" + gates[k - 1]));
        Has(Family("Checkpoint", k), ["present", "future", "ON" + ks, "TimeDisable", "Disable"]);
        Has(Family("CC", k), ["Meta", "Alto", "Bajo", "ON" + ks]);
    }

    public static TheoryData<int> Numbers(int from, int to)
    {
        var data = new TheoryData<int>();
        for (int n = from; n <= to; n++) data.Add(n);
        return data;
    }
}
