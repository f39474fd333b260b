using Gunsmith.Platform;

namespace Gunsmith.Missions;

/// <summary>One customer job: the gun, the prize and the parts that must be repaired, cleaned or painted.</summary>
/// <remarks>The empty mission (<see cref="ID"/> -1, gun 0) means that no mission is in progress.</remarks>
public sealed class Mission
{
    /// <summary>Requirement state: the target does not apply to this part.</summary>
    public const int NotRequired = -1;

    /// <summary>Requirement state: required and not yet met.</summary>
    public const int Pending = 0;

    /// <summary>Requirement state: met. The tracker only ever raises a state to this value.</summary>
    public const int Met = 1;

    public int ID;
    public int gunID;
    public List<GunElement> missionElement;
    public bool missionComplete;
    public int price;

    /// <summary>The prize of this job has been paid, in this run or before a restart; it is never paid again.</summary>
    public bool prizePaid;

    public Mission(int id, int gun, int money)
    {
        ID = id;
        gunID = gun;
        price = money;
        missionElement = new List<GunElement>();
        missionComplete = false;
    }

    /// <summary>One required part of a mission, named by its element id within the gun.</summary>
    /// <remarks>Not the workbench part component; this is only what the job asks of that part.</remarks>
    public sealed class GunElement
    {
        public int elementID;
        public int repair;
        public int clean;
        public int paint;
        public Color color;

        public GunElement(int id, int rep, int cl)
        {
            elementID = id;
            repair = rep;
            clean = cl;
            paint = NotRequired;
            color = Color.white;
        }

        public GunElement(int id, int rep, int cl, int painting, Color colors)
        {
            elementID = id;
            repair = rep;
            clean = cl;
            paint = painting;
            color = colors;
        }
    }
}
