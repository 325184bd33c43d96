/*
 * Pins the names, types, order and defaults of the keys under which progress is saved. The Literal
 * table is written out by hand as the reference, and the catalogue and the numbered lookups are
 * compared with it, so a change on either side fails a test. This matters because a key spelled
 * differently would no longer find a value saved under the old name. Further tests cover what an
 * empty store reads as, and the car keys, which are built from a prefix and a number and are not
 * in the table.
 */
using Game.Progress;

namespace Game.Tests.Progress;

public class SavedKeysTests
{
    /// <summary>Every literal key of the saved-progress table, spelled and ordered as the table lists them.</summary>
    static readonly string[] Literal =
    [
        "coins", "Moto1Comprada", "Moto2Comprada", "Moto3Comprada", "SelectMoto", "MotoCarnet",
        "Passed1", "Passed2", "Passed3", "Passed4", "Passed5", "Passed6", "Passed7", "Passed8", "Passed9", "Passed10",
        "Passed11", "Passed12", "Passed13", "Passed14", "Passed15", "Passed16",
        "Control1", "Control2", "Control3", "Control4", "Control5", "Control6", "Control7", "Control8", "Control9",
        "Control10", "Control11", "Control12", "Control13", "Control14", "Control15", "Control16",
        "PassedT1o1", "PassedT1o2", "PassedT1o3", "PassedT2o1", "PassedT2o2", "PassedT2o3", "PassedT3o1", "PassedT3o2",
        "PassedT3o3", "PassedT4o1", "PassedT4o2", "PassedT4o3", "PassedT5o1", "PassedT5o2", "PassedT5o3", "PassedT6o1",
        "PassedT6o2", "PassedT6o3", "PassedT7o1", "PassedT7o2", "PassedT7o3", "PassedT8o1", "PassedT8o2", "PassedT8o3",
        "PassedT9o1", "PassedT9o2", "PassedT9o3",
        "Control1o1", "Control1o2", "Control1o3", "Control2o1", "Control2o2", "Control2o3", "Control3o1", "Control3o2",
        "Control3o3", "Control4o1", "Control4o2", "Control4o3", "Control5o1", "Control5o2", "Control5o3", "Control6o1",
        "Control6o2", "Control6o3", "Control7o1", "Control7o2", "Control7o3", "Control8o1", "Control8o2", "Control8o3",
        "Control9o1", "Control9o2", "Control9o3",
        "Highscore", "Highscore2", "Highscore3", "Highscore4", "Highscore5", "Highscore6", "Highscore7", "Highscore8",
        "Highscore9",
        "PrimerGuardadoHighscore", "PrimerGuardadoHighscore2", "PrimerGuardadoHighscore3", "PrimerGuardadoHighscore4",
        "PrimerGuardadoHighscore5", "PrimerGuardadoHighscore6", "PrimerGuardadoHighscore7", "PrimerGuardadoHighscore8",
        "PrimerGuardadoHighscore9",
        "ON", "ON2", "ON3", "ON4", "ON5", "ON6", "ON7", "ON8", "ON9",
        "cargar1int", "cargar2int", "cargar3int", "cargar4int", "cargar5int", "cargar6int", "cargar7int", "cargar8int",
        "cargar9int", "cargar10int", "cargar11int", "cargar12int", "cargar13int", "cargar14int", "cargar15int", "cargar16int",
        "cargarT1", "cargarT2", "cargarT3", "cargarT4", "cargarT5", "cargarT6", "cargarT7", "cargarT8", "cargarT9",
        "Pruebas", "ReintentosVideo", "firstRewarded", "langaugeINT", "first", "SoundINT",
        "TIMER_REWARD", "LASTSAVEDTIME", "PLAYER_COINS",
        "Cash", "SelectedCar", "CurrentIndex", "SELECTED", "addCar", "stuntLevel", "LevelClicked", "isRatingDone", "lang",
    ];

    /// <summary>
    /// Only the exceptions are listed by type: these ten floats and the two strings below. The
    /// other 150 of the 162 keys are expected to be ints, so a new float or string key must be
    /// added here as well as to Literal.
    /// </summary>
    static readonly HashSet<string> Floats = ["Highscore", "Highscore2", "Highscore3", "Highscore4", "Highscore5",
        "Highscore6", "Highscore7", "Highscore8", "Highscore9", "TIMER_REWARD"];
    static readonly HashSet<string> Strings = ["LASTSAVEDTIME", "lang"];

    [Fact]
    public void The_catalogue_holds_every_literal_key_with_its_type_in_table_order()
    {
        // The count guards the table itself, so that a line dropped from both the table and the
        // catalogue is still noticed.
        Assert.Equal(162, Literal.Length);
        var expected = Literal.Select(n => (n, Floats.Contains(n) ? SavedKeyType.Float : Strings.Contains(n) ? SavedKeyType.String : SavedKeyType.Int));
        // This compares the sequences element by element, so a key in the wrong place fails just
        // like a wrong name or type.
        Assert.Equal(expected, SavedKeys.All.Select(k => (k.Name, k.Type)));
    }

    /// <summary>
    /// The calls run in the same order as the table, and each name must match the entry at its
    /// position. That catches a lookup that is off by one or gives back a neighbouring key. It also
    /// covers the first of a series having no number: Highscore(1) is "Highscore" and ON(1) is
    /// "ON", while Highscore(2) is "Highscore2".
    /// </summary>
    [Fact]
    public void Numbered_lookups_reach_the_keys_of_the_table()
    {
        var byNumber = new List<string> { SavedKeys.Coins.Name };
        for (int n = 1; n <= 3; n++) byNumber.Add(SavedKeys.MotoComprada(n).Name);
        byNumber.Add(SavedKeys.SelectMoto.Name);
        byNumber.Add(SavedKeys.MotoCarnet.Name);
        for (int n = 1; n <= 16; n++) byNumber.Add(SavedKeys.Passed(n).Name);
        for (int n = 1; n <= 16; n++) byNumber.Add(SavedKeys.Control(n).Name);
        // The second number changes fastest, as in the table: T1o1, T1o2, T1o3, then T2o1.
        for (int k = 1; k <= 9; k++) for (int j = 1; j <= 3; j++) byNumber.Add(SavedKeys.PassedT(k, j).Name);
        for (int k = 1; k <= 9; k++) for (int j = 1; j <= 3; j++) byNumber.Add(SavedKeys.ControlT(k, j).Name);
        for (int k = 1; k <= 9; k++) byNumber.Add(SavedKeys.Highscore(k).Name);
        for (int k = 1; k <= 9; k++) byNumber.Add(SavedKeys.PrimerGuardadoHighscore(k).Name);
        for (int k = 1; k <= 9; k++) byNumber.Add(SavedKeys.ON(k).Name);
        for (int n = 1; n <= 16; n++) byNumber.Add(SavedKeys.Cargar(n).Name);
        for (int k = 1; k <= 9; k++) byNumber.Add(SavedKeys.CargarT(k).Name);
        // 144 names are collected, so the comparison covers the table up to "cargarT9"; the 18
        // keys after that are not reached by number here.
        Assert.Equal(Literal.Take(byNumber.Count), byNumber);
    }

    [Fact]
    public void A_fresh_install_reads_as_a_new_player()
    {
        ProgressFixture.Fresh();
        Assert.Equal(0, SavedKeys.Coins.Read());
        Assert.All(Enumerable.Range(1, 3), n => Assert.Equal(0, SavedKeys.MotoComprada(n).Read()));
        Assert.Equal(0, SavedKeys.SelectMoto.Read());
        Assert.All(Enumerable.Range(1, 16), n => Assert.Equal(0, SavedKeys.Passed(n).Read()));
        // One counter covers the nine by three grid: i = 5 gives (4 / 3 + 1, 4 % 3 + 1) = (2, 2),
        // and i = 27 gives (9, 3).
        Assert.All(Enumerable.Range(1, 27), i => Assert.Equal(0, SavedKeys.PassedT((i - 1) / 3 + 1, (i - 1) % 3 + 1).Read()));
        Assert.Equal(0, SavedKeys.LanguageInt.Read());   // English
        Assert.Equal(0, SavedKeys.SoundInt.Read());      // sound on
        // Unlike "coins", this balance has a default of its own that is not zero.
        Assert.Equal(1000, SavedKeys.PlayerCoins.Read());
        Assert.Equal(0f, SavedKeys.Highscore(1).Read());
        // The read just before returned 0 without creating the key, so Exists can still tell "no
        // score yet" from a stored score of 0.
        Assert.False(SavedKeys.Highscore(1).Exists);
        // Here the caller supplies the fallback, which comes back because nothing is stored.
        Assert.Equal("then", SavedKeys.LastSavedTime.Read("then"));
        Assert.Equal(1, SavedKeys.LevelClicked.Read(1));
        // With nothing stored the index is 0. Once "SELECTED" alone holds a value, that value is
        // used instead, so the same call then gives 2.
        Assert.Equal(0, SavedKeys.ReadCurrentIndex());
        Engine.Storage.Prefs.SetInt("SELECTED", 2);
        Assert.Equal(2, SavedKeys.ReadCurrentIndex());
    }

    /// <summary>
    /// A car key equal to a table key would make two values overwrite each other, and a repeated
    /// one would unlock two cars at once. The forty names for indexes 0 to 39 are therefore checked
    /// against the table and against one another.
    /// </summary>
    [Fact]
    public void Car_keys_are_built_apart_from_every_literal_key_and_never_the_bare_prefix()
    {
        var cars = Enumerable.Range(0, 40).Select(i => SavedKeys.UnlockCar(i).Name).ToList();
        Assert.Equal("UnlockCar2", cars[2]);
        Assert.Equal("UnlockCar35", cars[35]);
        Assert.Empty(cars.Intersect(Literal));
        Assert.DoesNotContain("UnlockCar", cars);
        Assert.Equal(40, cars.Distinct().Count());
    }

    /// <summary>
    /// Matching is exact and respects case, so "Coins" is not "coins". A car key counts only with a
    /// number after the prefix: "UnlockCar3" passes, while the bare prefix and "UnlockCarRed" do
    /// not.
    /// </summary>
    [Theory]
    [InlineData("coins", true)]
    [InlineData("Moto3Comprada", true)]
    [InlineData("UnlockCar3", true)]
    [InlineData("UnlockCar", false)]
    [InlineData("UnlockCarRed", false)]
    [InlineData("Coins", false)]
    [InlineData("LockMoto2", false)]
    public void A_name_is_told_apart_from_the_saved_keys(string name, bool catalogued)
    {
        Assert.Equal(catalogued, SavedKeys.IsCatalogued(name));
        // LockIcon keeps whatever name it is given, whether or not that name is also a saved key.
        Assert.Equal(name, SavedKeys.LockIcon(name).Name);
    }
}
