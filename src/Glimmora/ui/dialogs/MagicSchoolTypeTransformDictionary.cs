using Glimmora.Platform.Objects;
using SchoolMagic;

namespace UI.Dialogs;

/// <summary>The display template of each magic school, as the content sets it.</summary>
public sealed class MagicSchoolTypeTransformDictionary : Dictionary<MagicType, Transform>;
