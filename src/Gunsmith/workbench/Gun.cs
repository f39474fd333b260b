#pragma warning disable CS0169, CS0414, CS0649 // filled in as the touch handling lands
using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Input;

namespace Gunsmith.Workbench;

/// <summary>
/// The gun on the workbench: its identity and handling values, its part array, and all touch handling of the bench
/// in the workbench state (turning, pinch, hold to remove or refit, choosing a table copy, painting strokes).
/// </summary>
public class Gun : Component
{
    public bool movement = true;
    public int GunID;
    public float xSpeed = 15f;
    public float ySpeed = 40f;
    public float zoomDampening = 3f;
    public int yMinLimit = -90;
    public int yMaxLimit = 90;
    private float xDeg;
    private float yDeg;
    private float scaleFactor = 1f;
    private Quaternion currentRotation = Quaternion.Identity;
    private Quaternion desiredRotation = Quaternion.Identity;
    private Quaternion rotation = Quaternion.Identity;
    private Vector3 originalScale = Vector3.One;
    private Touch touch;
    private Touch touchZero;
    private Touch touchOne;
    private Vector2 touchZeroPrevPos;
    private Vector2 touchOnePrevPos;
    private float prevTouchDeltaMag;
    private float touchDeltaMag;
    private float deltaMagnitudeDiff;
    private float timeToRemove;
    private bool removing;

    /// <summary>Pinch zoom sensitivity: factor change per pixel.</summary>
    public float speed;

    /// <summary>Travel speed of table copies.</summary>
    public float gunElSpeed;

    /// <summary>Brush radius in texels.</summary>
    public float paintSize = 30f;

    public float shootingDelay = 0.02f;
    public float paintTimer;

    /// <summary>Id of the selected table copy; -1 means none.</summary>
    public int currentTableItem = -1;

    public int colorID;
    public int ammoID;
    public int cartridgeSize = 30;
    public bool painting;
    public bool texturePaint;
    public bool itemZoomed;

    /// <summary>Plain material given to table copies.</summary>
    public Material? normalMat;

    public GameObject? infoPanel;
    public GameObject? screwdriver;
    public GameObject? objToRemove;
    public GameObject? fillRemoveBarrel;
    public GameObject? paintingSpray;
    public GameObject? paintingSpray2;
    public GunElement? hitGunEl;
    public Color paintcolor = Color.red;
    public Vector3 shootingRelativePos;
    public Vector3 shootingRotationOffset;
    public Vector3 originPos;
    public Vector3 originRotation;
    public Table? table;

    /// <summary>The gun's parts, index = part id.</summary>
    public GunElement[] gunPartsScript = new GunElement[Table.SlotCount];

    public CameraMove? camMove;

    /// <summary>Zoom factor shared by the gun view and the close-up part.</summary>
    public float ScaleFactor => scaleFactor;

    /// <summary>Accumulated horizontal angle in degrees.</summary>
    public float XDeg => xDeg;

    /// <summary>Accumulated vertical angle in degrees.</summary>
    public float YDeg => yDeg;

    /// <summary>Seconds the current hold has lasted.</summary>
    public float HoldTime => timeToRemove;

    /// <summary>A hold on a part is in progress.</summary>
    public bool Removing => removing;

    public void setxDeg()
    {
        if (GunID == 1) xDeg = -90f;
        else if (GunID == 2) xDeg = 180f;
    }

    /// <summary>Builds the part array from the gun's children; the last child is not a part.</summary>
    public void setReferenceToPartsScript()
    {
    }

    public void setInfoPanel(GameObject panel) => infoPanel = panel;

    public void switchGunPartsComponents(bool value)
    {
    }

    public void setOutsideTabe(bool value)
    {
        foreach (var p in gunPartsScript)
            if (p is not null) p.outsideTable = value;
    }

    public static float ClampAngle(float angle, float min, float max) => MathUtil.ClampAngle(angle, min, max);

    public Texture2D? setTexture(int elID, int gunID) => null;

    public Texture2D? setTextureNormal(int elID, int gunID) => null;

    public Texture2D? setTextureMetalic(int elID, int gunID) => null;

    public Texture2D? setTextureAO(int elID, int gunID) => null;

    public void LoadTextures()
    {
    }

    public void Circle(Texture2D tex, int cx, int cy, int r, Color col, GameObject? obj)
    {
    }

    public bool checkPaintedMission(int objID, Color col) => true;
}
