namespace Gunsmith.Desktop.Rendering;

/// <summary>How much lighting work a surface gets per pixel.</summary>
public enum ShadingDetail
{
    /// <summary>Every surface gets the full program: specular highlight and environment reflection included.</summary>
    Full,

    /// <summary>Matte room surfaces get the cheap diffuse program; guns, metal and painted parts keep the full one.</summary>
    ByMaterial,

    /// <summary>Everything but the rim and ghost looks is drawn matte, for the smallest machines.</summary>
    Matte,
}
