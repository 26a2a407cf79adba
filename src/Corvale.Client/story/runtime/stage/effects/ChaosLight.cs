namespace Corvale.Client;

/// <summary>Makes the light of its node flicker: the more chaos, the slower and deeper.</summary>
public class ChaosLight : Component
{
    public float chaos, intensity;

    Light? light;

    protected override void OnStart() => intensity = (light = Node.GetAll<Light>().FirstOrDefault())?.Intensity ?? 0;

    protected override void OnUpdate()
    {
        if (chaos is not (> 0.01f and <= 0.99f))
            return;
        var degrees = (1 - chaos) * Clock.Wall.GetLocalNow().TimeOfDay.TotalSeconds * 500 % 360;
        light?.Intensity = intensity + chaos * 0.2f * (float)Math.Sin(double.DegreesToRadians(degrees));
    }
}
