/*
 * Turns a compact text table into the DstBone records that tell BoneShape how to build the model's
 * bones from source bones. LoadDstBones walks the table on each load, has CreateDstBone parse
 * every line and stores the result at the enum value of its bone. The order of lines is therefore
 * free, but each bone needs its own value below the number of lines. The numbers in the table are
 * indices into the source-bone array, which are values of SrcBoneName, so renumbering that enum
 * alone would silently tie targets to other source bones.
 */
using System.Globalization;
using static Vela.Client.Models.BoneShape;

namespace Vela.Client.Models;

public sealed partial class FemaleHeadBoneShapeData
{
    /// <summary>
    /// The source bones that make up each channel of each target bone, with a minus for those subtracted: px, py, pz
    /// are the position, ax, ay, az the angles and sx, sy, sz the scale. Channels not named are missing.
    /// </summary>
    private static readonly (DstBoneName Bone, string Channels)[] TargetChannels =
    [
        (DstBoneName.bone_CheekLow_L, "px 0; py 2; pz 3"),
        (DstBoneName.bone_CheekLow_R, "px 1; py 2; pz 3"),
        (DstBoneName.bone_CheekUp_L, "px 4; py 6; pz 7,8"),
        (DstBoneName.bone_CheekUp_R, "px 5; py 6; pz 7,8"),
        (DstBoneName.bone_Chin_rs, "py 9,11; pz 9,12; ax 9; sx 10"),
        (DstBoneName.bone_ChinLow, "py 13"),
        (DstBoneName.bone_ChinTip_s, "py 15; pz 16; sx 14; sy 14; sz 14"),
        (DstBoneName.bone_EarBase_s_L, "ay 17; az 19; sx 21; sy 21; sz 21"),
        (DstBoneName.bone_EarBase_s_R, "ay 18; az 20; sx 22; sy 22; sz 22"),
        (DstBoneName.bone_EarLow_L, "py 23; pz 23; sx 23; sy 23; sz 23"),
        (DstBoneName.bone_EarLow_R, "py 24; pz 24; sx 24; sy 24; sz 24"),
        (DstBoneName.bone_EarRing_L, "py 25; az 27; sx 29; sy 29; sz 29"),
        (DstBoneName.bone_EarRing_R, "py 26; az 28; sx 30; sy 30; sz 30"),
        (DstBoneName.bone_EarUp_L, "px 31; py 31; pz 31; ax 31; ay 31; sx 31; sy 31; sz 31"),
        (DstBoneName.bone_EarUp_R, "px 32; py 32; pz 32; ax 32; ay 32; sx 32; sy 32; sz 32"),
        (DstBoneName.bone_Eye_r_L, "ay 33"),
        (DstBoneName.bone_Eye_r_R, "ay 34"),
        (DstBoneName.bone_eye_rs_L, "ax 61"),
        (DstBoneName.bone_eye_rs_R, "ax 62"),
        (DstBoneName.bone_Eye_s_L, "sx 37; sy 39"),
        (DstBoneName.bone_Eye_s_R, "sx 38; sy 40"),
        (DstBoneName.bone_Eye_t_L, "px 41; py 43; pz 44; az 35"),
        (DstBoneName.bone_Eye_t_R, "px 42; py 43; pz 44; az 36"),
        (DstBoneName.bone_Eye01_L, "ax 47; ay 45,47"),
        (DstBoneName.bone_Eye01_R, "ax 48; ay 46,48"),
        (DstBoneName.bone_Eye02_L, "ax 49; ay 51; az 51"),
        (DstBoneName.bone_Eye02_R, "ax 50; ay 52; az 52"),
        (DstBoneName.bone_Eye03_L, "px 53; ax 55; ay 53"),
        (DstBoneName.bone_Eye03_R, "px 54; ax 56; ay 54"),
        (DstBoneName.bone_Eye04_L, "ax 57; ay 59; az 59"),
        (DstBoneName.bone_Eye04_R, "ax 58; ay 60; az 60"),
        (DstBoneName.bone_EyePos_rz_L, "az 63"),
        (DstBoneName.bone_EyePos_rz_R, "az 64"),
        (DstBoneName.bone_FaceBase, "sx 65"),
        (DstBoneName.bone_FaceLow_s, "sx 66"),
        (DstBoneName.bone_FaceLowBase, "pz 67"),
        (DstBoneName.bone_FaceUp_ty, "py 68"),
        (DstBoneName.bone_FaceUp_tz, "pz 69"),
        (DstBoneName.bone_Brow_L, "px 72; py 74; pz 70,72,74,75; ax 70,74,75; ay 70,72; az 70"),
        (DstBoneName.bone_Brow_R, "px 73; py 74; pz 71,73,74,76; ax 71,74,76; ay 71,73; az 71"),
        (DstBoneName.bone_BrowMid_s_L, "py 77; pz 77,123,124,125; ax 77,123,124,125; ay 77,125; az 77"),
        (DstBoneName.bone_BrowMid_s_R, "py 78; pz 78,123,124,125; ax 78,123,124,125; ay 78,-125; az 78"),
        (DstBoneName.bone_BrowTip_s_L, "py 79; pz 79,126; ax 79,126; ay 79; az 79"),
        (DstBoneName.bone_BrowTip_s_R, "py 80; pz 80,126; ax 80,126; ay 80; az 80"),
        (DstBoneName.bone_glasses, "py 81,82,83; pz 82,83,84; ax 81,82,83"),
        (DstBoneName.bone_Mouth_L, "py 87; az 87"),
        (DstBoneName.bone_Mouth_R, "py 88; az 88"),
        (DstBoneName.bone_MouthLow, "py 92; pz 92; sx 92"),
        (DstBoneName.bone_Mouthup, "py 86"),
        (DstBoneName.bone_MouthBase_s, "sx 89; sy 90"),
        (DstBoneName.bone_MouthBase_tr, "py 91; pz 85,91"),
        (DstBoneName.bone_Nose_t, "py 93; pz 95; ax 93"),
        (DstBoneName.bone_Nose_tip, "py 94; pz 94; sx 94; sy 94; sz 94"),
        (DstBoneName.bone_NoseBase_s, "ax 96,97; sx 98; sy 98; sz 98"),
        (DstBoneName.bone_NoseBase_trs, "py 96,97,99; pz 96,97,100"),
        (DstBoneName.bone_NoseBridge_s, "sx 102"),
        (DstBoneName.bone_NoseBridge_t, "py 103; pz 101,103,104,105; ax 101"),
        (DstBoneName.bone_NoseWing_tx_L, "px 109; py 111; pz 112; ax 106; az 107"),
        (DstBoneName.bone_NoseWing_tx_R, "px 110; py 111; pz 112; ax 106; az 108"),
        (DstBoneName.bone_pupil_s_L, "py 119; pz 113,115,117,119; sx 113,115,117; sy 113,115,119; sz 117,119"),
        (DstBoneName.bone_pupil_s_R, "py 120; pz 114,116,118,120; sx 114,116,118; sy 114,116,120; sz 118,120"),
        (DstBoneName.bone_MouthCavity, "py 121; pz 121,122"),
    ];

    /// <summary>A target bone from its line of <see cref="TargetChannels"/>, such as "px 4; pz 7,8".</summary>
    private static DstBone CreateDstBone(DstBoneName bone, string channels)
    {
        // BoneShape.Init looks up the model's transform by this name, so the enum member must be
        // spelled like the bone. Channels left null differ in effect: "py 68" keeps the bone's own
        // x and z, a missing angle becomes 0 and a missing scale 1.
        var target = new DstBone { name = bone.ToString() };
        // Trimming drops the space after each semicolon, which would otherwise make the channel
        // name empty at the next split. Empty entries are kept, so a line ending in a semicolon
        // throws for want of a source list.
        foreach (string channel in channels.Split(';', StringSplitOptions.TrimEntries))
        {
            // The list itself must hold no spaces: "pz 7, 8" would leave "7," as the second part,
            // and its empty last entry fails to parse.
            string[] parts = channel.Split(' ');
            // For example "ay 78,-125" gives 78 and -125, which Sum reads as angleY of bone 78
            // minus angleY of bone 125. A minus has no such use in a scale, where Product passes
            // over negative entries. The invariant culture keeps the minus sign independent of the
            // machine's settings.
            int[] sources = Array.ConvertAll(parts[1].Split(','), entry => int.Parse(entry, CultureInfo.InvariantCulture));
            // Each arm works by its assignment; the discard only takes the value a switch
            // expression must yield. A channel listed twice keeps its last list. An unknown one
            // throws, which ends Load before the sliders are read.
            _ = parts[0] switch
            {
                "px" => target.positionX = sources,
                "py" => target.positionY = sources,
                "pz" => target.positionZ = sources,
                "ax" => target.angleX = sources,
                "ay" => target.angleY = sources,
                "az" => target.angleZ = sources,
                "sx" => target.scaleX = sources,
                "sy" => target.scaleY = sources,
                "sz" => target.scaleZ = sources,
                _ => throw new InvalidOperationException($"{bone} lists an unknown channel {parts[0]}."),
            };
        }

        return target;
    }
}
