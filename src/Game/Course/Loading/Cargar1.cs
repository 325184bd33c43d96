using Engine.Core;
using Game.Progress;

namespace Game.Course.Loading;

/// <summary>
/// The menu's course chooser: one flag per course and circuit, written to the store every frame under the key of the
/// same name, so the course scene's loader knows what was picked. A course button sets its flag to 1; since a fresh
/// menu starts from the scene's values, coming back to the menu clears every earlier choice.
/// </summary>
/// <remarks>
/// Scene: one object in the bike game's menu. Bind each course button to its operation (<see cref="CargarNivel1"/> ..
/// <see cref="CargarNivel16"/>, <see cref="CargarNivelT1"/> .. <see cref="CargarNivelT9"/>; the free-ride button to
/// <see cref="CargarCity"/>), then load "Courses". The text arguments are ignored.
/// </remarks>
public sealed class Cargar1 : Component
{
    public int cargar1int, cargar2int, cargar3int, cargar4int, cargar5int, cargar6int, cargar7int, cargar8int,
        cargar9int, cargar10int, cargar11int, cargar12int, cargar13int, cargar14int, cargar15int, cargar16int;
    public int cargarT1, cargarT2, cargarT3, cargarT4, cargarT5, cargarT6, cargarT7, cargarT8, cargarT9;

    protected override void OnUpdate()
    {
        SavedKeys.Cargar(1).Write(cargar1int);
        SavedKeys.Cargar(2).Write(cargar2int);
        SavedKeys.Cargar(3).Write(cargar3int);
        SavedKeys.Cargar(4).Write(cargar4int);
        SavedKeys.Cargar(5).Write(cargar5int);
        SavedKeys.Cargar(6).Write(cargar6int);
        SavedKeys.Cargar(7).Write(cargar7int);
        SavedKeys.Cargar(8).Write(cargar8int);
        SavedKeys.Cargar(9).Write(cargar9int);
        SavedKeys.Cargar(10).Write(cargar10int);
        SavedKeys.Cargar(11).Write(cargar11int);
        SavedKeys.Cargar(12).Write(cargar12int);
        SavedKeys.Cargar(13).Write(cargar13int);
        SavedKeys.Cargar(14).Write(cargar14int);
        SavedKeys.Cargar(15).Write(cargar15int);
        SavedKeys.Cargar(16).Write(cargar16int);
        SavedKeys.CargarT(1).Write(cargarT1);
        SavedKeys.CargarT(2).Write(cargarT2);
        SavedKeys.CargarT(3).Write(cargarT3);
        SavedKeys.CargarT(4).Write(cargarT4);
        SavedKeys.CargarT(5).Write(cargarT5);
        SavedKeys.CargarT(6).Write(cargarT6);
        SavedKeys.CargarT(7).Write(cargarT7);
        SavedKeys.CargarT(8).Write(cargarT8);
        SavedKeys.CargarT(9).Write(cargarT9);
    }

    public void CargarNivel1(string Cargar1Nivel) => cargar1int = 1;
    public void CargarNivel2(string Cargar2Nivel) => cargar2int = 1;
    public void CargarNivel3(string Cargar3Nivel) => cargar3int = 1;
    public void CargarNivel4(string Cargar4Nivel) => cargar4int = 1;
    public void CargarNivel5(string Cargar5Nivel) => cargar5int = 1;
    public void CargarNivel6(string Cargar6Nivel) => cargar6int = 1;
    public void CargarNivel7(string Cargar7Nivel) => cargar7int = 1;
    public void CargarNivel8(string Cargar8Nivel) => cargar8int = 1;
    public void CargarNivel9(string Cargar9Nivel) => cargar9int = 1;
    public void CargarNivel10(string Cargar10Nivel) => cargar10int = 1;
    public void CargarNivel11(string Cargar11Nivel) => cargar11int = 1;
    public void CargarNivel12(string Cargar12Nivel) => cargar12int = 1;
    public void CargarNivel13(string Cargar13Nivel) => cargar13int = 1;
    public void CargarNivel14(string Cargar14Nivel) => cargar14int = 1;
    public void CargarNivel15(string Cargar15Nivel) => cargar15int = 1;
    public void CargarNivel16(string Cargar16Nivel) => cargar16int = 1;
    public void CargarNivelT1(string CargarT1Nivel) => cargarT1 = 1;
    public void CargarNivelT2(string CargarT2Nivel) => cargarT2 = 1;
    public void CargarNivelT3(string CargarT3Nivel) => cargarT3 = 1;
    public void CargarNivelT4(string CargarT4Nivel) => cargarT4 = 1;
    public void CargarNivelT5(string CargarT5Nivel) => cargarT5 = 1;
    public void CargarNivelT6(string CargarT6Nivel) => cargarT6 = 1;
    public void CargarNivelT7(string CargarT7Nivel) => cargarT7 = 1;
    public void CargarNivelT8(string CargarT8Nivel) => cargarT8 = 1;
    public void CargarNivelT9(string CargarT9Nivel) => cargarT9 = 1;

    /// <summary>Free riding: clears the first course's flag only.</summary>
    public void CargarCity(string CargarCiudad) => cargar1int = 0;
}
