namespace Gunsmith;

/// <summary>The workbench's rotate switch, as the job tracker flips it when a job ends.</summary>
public interface IRotateSwitch
{
    /// <summary>Flips between turning the gun and taking its parts off, as a press on the switch would.</summary>
    void Flip();
}
