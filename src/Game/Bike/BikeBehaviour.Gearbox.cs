namespace Game.Bike;

public abstract partial class BikeBehaviour
{
    /// <summary>
    /// Picks the gear from the rear wheel's rpm: up to the lowest gear under the top limit when the engine is at it,
    /// down to the highest gear over the bottom limit when the engine is at or below that.
    /// </summary>
    public void ShiftGears()
    {
        float rpm = SharedEngineRpm;
        if (rpm >= MaxEngineRPM)
        {
            for (int i = 0; i < GearRatio.Length; i++)
            {
                if (GearRatio[i] * coll_rearWheel.Rpm < MaxEngineRPM)
                {
                    CurrentGear = i;
                    break;
                }
            }
        }
        if (rpm <= MinEngineRPM)
        {
            for (int i = GearRatio.Length - 1; i >= 0; i--)
            {
                if (GearRatio[i] * coll_rearWheel.Rpm > MinEngineRPM)
                {
                    CurrentGear = i;
                    break;
                }
            }
        }
    }
}
