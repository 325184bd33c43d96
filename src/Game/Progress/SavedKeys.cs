namespace Game.Progress;

/// <summary>
/// Every key the game keeps in the preference store, with its type and its absent value. Components read and
/// write keys only through here, so no key is spelled twice. Numbered runs are built once into tables, so a
/// lookup by number allocates nothing.
/// </summary>
public static partial class SavedKeys
{
    public const int CourseCount = 16, CircuitCount = 9, TargetCount = 3, BikeCount = 3;

    // Bike game: wallet, bikes and menu.
    public static readonly IntKey Coins = new("coins");
    public static readonly IntKey SelectMoto = new("SelectMoto");
    public static readonly IntKey MotoCarnet = new("MotoCarnet");
    static readonly IntKey[] motoComprada = Run(1, BikeCount, n => new IntKey($"Moto{n}Comprada"));
    /// <summary>"Moto" n "Comprada": bike n (1..3) is owned.</summary>
    public static IntKey MotoComprada(int n) => motoComprada[n - 1];

    // Bike game: courses (N = 1..16) and circuits (k = 1..9, target j = 1..3).
    static readonly IntKey[] passed = Run(1, CourseCount, n => new IntKey($"Passed{n}"));
    static readonly IntKey[] control = Run(1, CourseCount, n => new IntKey($"Control{n}"));
    static readonly IntKey[] passedT = Run(0, CircuitCount * TargetCount - 1, i => new IntKey($"PassedT{i / TargetCount + 1}o{i % TargetCount + 1}"));
    static readonly IntKey[] controlT = Run(0, CircuitCount * TargetCount - 1, i => new IntKey($"Control{i / TargetCount + 1}o{i % TargetCount + 1}"));
    static readonly FloatKey[] highscore = Run(1, CircuitCount, k => new FloatKey(CircuitKey("Highscore", k)));
    static readonly IntKey[] primerGuardado = Run(1, CircuitCount, k => new IntKey(CircuitKey("PrimerGuardadoHighscore", k)));
    static readonly IntKey[] on = Run(1, CircuitCount, k => new IntKey(CircuitKey("ON", k)));
    static readonly IntKey[] cargar = Run(1, CourseCount, n => new IntKey($"cargar{n}int"));
    static readonly IntKey[] cargarT = Run(1, CircuitCount, k => new IntKey($"cargarT{k}"));

    /// <summary>"Passed" N: course N has been won at least once.</summary>
    public static IntKey Passed(int course) => passed[course - 1];
    /// <summary>"Control" N: wins of course N.</summary>
    public static IntKey Control(int course) => control[course - 1];
    /// <summary>"PassedT" k "o" j: target j of circuit Tk beaten.</summary>
    public static IntKey PassedT(int circuit, int target) => passedT[(circuit - 1) * TargetCount + target - 1];
    /// <summary>"Control" k "o" j: times target j of circuit Tk was beaten.</summary>
    public static IntKey ControlT(int circuit, int target) => controlT[(circuit - 1) * TargetCount + target - 1];
    /// <summary>Best time of circuit Tk in seconds; 999999 means none yet.</summary>
    public static FloatKey Highscore(int circuit) => highscore[circuit - 1];
    /// <summary>A real best time of circuit Tk is stored.</summary>
    public static IntKey PrimerGuardadoHighscore(int circuit) => primerGuardado[circuit - 1];
    /// <summary>Gate flag of circuit Tk: 1 = the way to the finish is open.</summary>
    public static IntKey ON(int circuit) => on[circuit - 1];
    /// <summary>"cargar" N "int": course N was chosen in the menu.</summary>
    public static IntKey Cargar(int course) => cargar[course - 1];
    /// <summary>"cargarT" k: circuit Tk was chosen in the menu.</summary>
    public static IntKey CargarT(int circuit) => cargarT[circuit - 1];
    public const float NoBestTime = 999999f;

    // Bike game: shell and settings.
    public static readonly IntKey Pruebas = new("Pruebas");
    public static readonly IntKey ReintentosVideo = new("ReintentosVideo");
    public static readonly IntKey FirstRewarded = new("firstRewarded");
    public static readonly IntKey LanguageInt = new("langaugeINT");
    public static readonly IntKey First = new("first");
    public static readonly IntKey SoundInt = new("SoundINT");
    /// <summary>The key of a lock icon removed by a rewarded video: the icon's own object name.</summary>
    public static IntKey LockIcon(string objectName) => new(objectName);

    /// <summary>True for a literal key of this catalogue or a car key ("UnlockCar" and digits), which a lock icon's name must not be.</summary>
    public static bool IsCatalogued(string name)
    {
        if (literalNames.Contains(name)) return true;
        if (!name.StartsWith(UnlockCarPrefix, StringComparison.Ordinal) || name.Length == UnlockCarPrefix.Length) return false;
        for (int i = UnlockCarPrefix.Length; i < name.Length; i++) if (!char.IsAsciiDigit(name[i])) return false;
        return true;
    }

    // Hourly chest.
    public static readonly FloatKey TimerReward = new("TIMER_REWARD");
    public static readonly StringKey LastSavedTime = new("LASTSAVEDTIME");
    public static readonly IntKey PlayerCoins = new("PLAYER_COINS", 1000);

    // Stunt mode.
    public static readonly IntKey Cash = new("Cash");
    public static readonly IntKey SelectedCar = new("SelectedCar");
    public static readonly IntKey Selected = new("SELECTED");
    public static readonly IntKey AddCar = new("addCar");
    public static readonly IntKey StuntLevel = new("stuntLevel");
    public static readonly IntKey LevelClicked = new("LevelClicked");
    public static readonly IntKey IsRatingDone = new("isRatingDone");
    public static readonly StringKey Lang = new("lang");
    /// <summary>"CurrentIndex": absent reads as the value of "SELECTED".</summary>
    public static readonly IntKey CurrentIndex = new("CurrentIndex");
    public static int ReadCurrentIndex() => CurrentIndex.Read(Selected.Read());

    public const string UnlockCarPrefix = "UnlockCar";
    static readonly IntKey[] unlockCar = Run(0, 31, i => new IntKey(UnlockCarPrefix + i));
    /// <summary>"UnlockCar" i: car i is unlocked (never the bare prefix).</summary>
    public static IntKey UnlockCar(int index) =>
        index >= 0 && index < unlockCar.Length ? unlockCar[index] : new IntKey(UnlockCarPrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture));

    static string CircuitKey(string stem, int circuit) => circuit == 1 ? stem : stem + circuit;

    static T[] Run<T>(int from, int to, Func<int, T> make)
    {
        var keys = new T[to - from + 1];
        for (int i = from; i <= to; i++) keys[i - from] = make(i);
        return keys;
    }

    /// <summary>Every literal key with its type, in catalogue order (the run-time car and lock-icon keys are not here).</summary>
    public static IReadOnlyList<(string Name, SavedKeyType Type)> All { get; } = BuildAll();

    static readonly HashSet<string> literalNames = BuildNames();

    static HashSet<string> BuildNames()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (name, _) in All) names.Add(name);
        return names;
    }

    static List<(string, SavedKeyType)> BuildAll()
    {
        var all = new List<(string, SavedKeyType)>();
        void I(IntKey k) => all.Add((k.Name, SavedKeyType.Int));
        void F(FloatKey k) => all.Add((k.Name, SavedKeyType.Float));
        I(Coins);
        foreach (var k in motoComprada) I(k);
        I(SelectMoto); I(MotoCarnet);
        foreach (var k in passed) I(k);
        foreach (var k in control) I(k);
        foreach (var k in passedT) I(k);
        foreach (var k in controlT) I(k);
        foreach (var k in highscore) F(k);
        foreach (var k in primerGuardado) I(k);
        foreach (var k in on) I(k);
        foreach (var k in cargar) I(k);
        foreach (var k in cargarT) I(k);
        I(Pruebas); I(ReintentosVideo); I(FirstRewarded); I(LanguageInt); I(First); I(SoundInt);
        F(TimerReward); all.Add((LastSavedTime.Name, SavedKeyType.String)); I(PlayerCoins);
        I(Cash); I(SelectedCar); I(CurrentIndex); I(Selected); I(AddCar); I(StuntLevel); I(LevelClicked); I(IsRatingDone);
        all.Add((Lang.Name, SavedKeyType.String));
        return all;
    }
}
