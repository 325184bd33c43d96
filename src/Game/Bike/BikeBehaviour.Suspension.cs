namespace Game.Bike;

public abstract partial class BikeBehaviour
{
    /// <summary>Steps a raised rear spring back toward its normal rate, 500 a call.</summary>
    public void RearSuspensionRestoration()
    {
        var spring = coll_rearWheel.SuspensionSpring;
        if (spring.Spring > normalRearSuspSpring)
        {
            spring.Spring -= 500f;
            coll_rearWheel.SuspensionSpring = spring;
        }
    }

    /// <summary>After a front-brake period drops the front spring to <paramref name="sprWeakness"/> once, then grows it back by 500 a call.</summary>
    public void FrontSuspensionRestoration(int sprWeakness)
    {
        var spring = coll_frontWheel.SuspensionSpring;
        if (forgeBlocked)
        {
            spring.Spring = sprWeakness;
            forgeBlocked = false;
        }
        if (spring.Spring < normalFrontSuspSpring) spring.Spring += 500f;
        coll_frontWheel.SuspensionSpring = spring;
    }
}
