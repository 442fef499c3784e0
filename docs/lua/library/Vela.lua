---@meta
-- What scripts can call, written from the game's code. Do not change it by hand.

Vela = {}

---Names a class by its full name, where two share a name.
---@param fullName string
---@return table
function Vela.type(fullName) end

---@enum Vela.AASetting
Vela.AASetting = {
    Disabled = 0,
    FXAA = 1,
    SMAA = 2,
    FXAA3_HIGH = 3,
}

---A* over an unbounded plane of tiles, steered by an AStarMethod. It ends as soon as it first touches the goal, so the path need not be the cheapest. One search runs at a time.
---@class Vela.AStar
Vela.AStar = {}

---@param start Vela.Int2
---@param method Vela.AStarMethod?
---@param maxStep? integer
---@return boolean
---@return Vela.Int2[]
---@overload fun(start: Vela.Int2, path: Vela.Int2[], method: Vela.AStarMethod?, maxStep?: integer): boolean
function Vela.AStar.Search(start, method, maxStep) end

---What AStar needs to know of a map and a goal. It must not start a search itself.
---@class Vela.AStarMethod
Vela.AStarMethod = {}

---The cost of a step. It is asked before AStarMethod.CanMove, so also for steps that lead nowhere.
---@param point Vela.Int2
---@param direction Vela.Direction8
---@return integer
function Vela.AStarMethod:GetG(point, direction) end

---The estimate of the cost from a tile to the goal.
---@param point Vela.Int2
---@return integer
function Vela.AStarMethod:GetH(point) end

---The extra cost of a step in another direction than the one before.
---@return integer
function Vela.AStarMethod:GetGOnTurn() end

---@param point Vela.Int2
---@param next Vela.Int2
---@return boolean
function Vela.AStarMethod:CanMove(point, next) end

---@param point Vela.Int2
---@return boolean
function Vela.AStarMethod:IsArrive(point) end

---@param point Vela.Int2
---@param direction Vela.Direction8
---@return Vela.Int2
function Vela.AStarMethod:GetNeighbor(point, direction) end

---A tile that a search has touched.
---@class Vela.AStarNode
---@field tile Vela.Int2
---@field G integer The cost from the start.
---@field H integer The estimate of the cost to the goal.
---@field parent Vela.AStarNode?
---@field state Vela.AStarNodeState
---@field F integer
---@overload fun(): Vela.AStarNode
Vela.AStarNode = {}

---Counts the node with the lower AStarNode.F as the greater.
---@class Vela.AStarNodeComparer
---@overload fun(): Vela.AStarNodeComparer
Vela.AStarNodeComparer = {}

---@param x Vela.AStarNode?
---@param y Vela.AStarNode?
---@return integer
function Vela.AStarNodeComparer:Compare(x, y) end

---@enum Vela.AStarNodeState
Vela.AStarNodeState = {
    Init = 0,
    Open = 1,
    Close = 2,
}

---One reading of the accelerometer, in units of gravity, and the seconds since the one before.
---@class Vela.AccelerationEvent
---@field Acceleration Vela.Vector3
---@field DeltaTime number
---@overload fun(): Vela.AccelerationEvent
---@overload fun(Acceleration: Vela.Vector3, DeltaTime: number): Vela.AccelerationEvent
Vela.AccelerationEvent = {}

---@param other Vela.AccelerationEvent
---@return boolean
function Vela.AccelerationEvent:Equals(other) end

---@return Vela.Vector3
---@return number
function Vela.AccelerationEvent:Deconstruct() end

---The device's acceleration, which the host writes as readings arrive.
---@class Vela.Accelerometer
---@field Acceleration Vela.Vector3 The latest reading, in units of gravity.
---@field Events Vela.AccelerationEvent[] The readings that arrived since the last frame, oldest first.
---@overload fun(): Vela.Accelerometer
Vela.Accelerometer = {}

---@class Vela.ActionAnimatorParameter : Vela.ActionBase
---@field dampEnabled boolean A float with a damping time moves towards its value through the window, while the game runs.
---@field data Vela.ActionAnimatorParameterData
---@overload fun(player: Vela.ActionPlayer, data: Vela.ActionAnimatorParameterData): Vela.ActionAnimatorParameter
Vela.ActionAnimatorParameter = {}

---Sets one animator parameter on the roles: once when the window starts, or damped through the window.
---@class Vela.ActionAnimatorParameterData : Vela.ActionBaseData
---@field target Vela.ActionTargetType
---@field parameter Vela.ActionAnimatorParameterData.Parameter
---@overload fun(): Vela.ActionAnimatorParameterData
Vela.ActionAnimatorParameterData = {}

---A parameter and its value, kept as an int in every case: a float in fixed point of four decimals.
---@class Vela.ActionAnimatorParameterData.Parameter
---@field name string
---@field type Vela.ActionAnimatorParameterData.ParameterType
---@field dampTime number Seconds over which a float moves to its value; 0 sets it at once.
---@field iValue integer
---@field fValue number
---@field bValue boolean
---@overload fun(): Vela.ActionAnimatorParameterData.Parameter
Vela.ActionAnimatorParameterData.Parameter = {}

---@enum Vela.ActionAnimatorParameterData.ParameterType
Vela.ActionAnimatorParameterData.ParameterType = {
    Float = 0,
    Int = 1,
    Bool = 2,
    Trigger = 3,
}

---@class Vela.ActionAudio : Vela.ActionBase
---@field data Vela.ActionAudioData
---@overload fun(player: Vela.ActionPlayer, data: Vela.ActionAudioData): Vela.ActionAudio
Vela.ActionAudio = {}

---Plays a clip for each role through a sound group; the sounds end with the window.
---@class Vela.ActionAudioData : Vela.ActionBaseData
---@field target Vela.ActionTargetType
---@field audioGroup integer
---@field clip Vela.SoundClip?
---@field loop boolean
---@field volumn number
---@field _3D boolean Each sound sits at its role, fully spatial; otherwise it plays flat on the group's own object.
---@overload fun(): Vela.ActionAudioData
Vela.ActionAudioData = {}

---The runtime side of one timeline item in one play. ActionBase.Update turns the player's clock into start, update, complete and stop calls, so that a window crossed in one tick, either way, still gets one of each.
---@class Vela.ActionBase
---@field isRunning boolean Inside the window and started.
---@field isStopped boolean Stopped for the rest of the play: the clock no longer reaches it.
---@field deltaTime number The local step of the current call; negative when the clock went back.
---@field isPlaying boolean True while the game runs; false in a preview that drives a timeline by hand.
Vela.ActionBase = {}

---Follows the clock from one player time to the next.
---@param time number
---@param lastTime number
function Vela.ActionBase:Update(time, lastTime) end

function Vela.ActionBase:Complete() end

---Ends the action for the rest of the play; a running one hears of it, then completes.
function Vela.ActionBase:Stop() end

function Vela.ActionBase:OnStart() end

---@param time number
function Vela.ActionBase:OnUpdate(time) end

function Vela.ActionBase:OnComplete() end

function Vela.ActionBase:OnStop() end

---@param eventID integer
---@param args Vela.VariantTable?
function Vela.ActionBase:OnEvent(eventID, args) end

---One item of a timeline: when it starts, how long it lasts, and the runtime action it makes for a play.
---@class Vela.ActionBaseData : Vela.SettingsAsset
---@field startTime number Seconds on the timeline.
---@field duration number Seconds.
---@field useSpeed boolean The item's local time runs at the player's speed.
Vela.ActionBaseData = {}

---The type's name without a leading "Action" and a trailing "Data": "Audio" for `ActionAudioData`.
---@param type table
---@return string
function Vela.ActionBaseData.GetTypeName(type) end

---Makes this item's runtime action for one play.
---@param player Vela.ActionPlayer
---@return Vela.ActionBase
function Vela.ActionBaseData:Create(player) end

---What the authoring tools call the item: its kind, and a detail after ":" when it has one.
---@return string
function Vela.ActionBaseData:GetName() end

---Called by the authoring tools when the item was edited.
function Vela.ActionBaseData:OnValidate() end

---@class Vela.ActionBullet : Vela.ActionBase
---@field data Vela.ActionBulletData
---@overload fun(player: Vela.ActionPlayer, data: Vela.ActionBulletData): Vela.ActionBullet
Vela.ActionBullet = {}

---One projectile, on its way to one target.
---@class Vela.ActionBullet.Bullet
---@field data Vela.ActionBulletData
---@field gameObject Vela.SceneObject?
---@field self Vela.IActionRole
---@field target Vela.IActionRole?
---@field startPos Vela.Vector3
---@field direction Vela.Vector3
---@field targetPos Vela.Vector3
---@field hitTime number Seconds of flight; 0 when the projectile starts where it ends.
---@field hitGameObject Vela.SceneObject?
---@overload fun(data: Vela.ActionBulletData, self: Vela.IActionRole, target: Vela.IActionRole?, targetPos: Vela.Vector3): Vela.ActionBullet.Bullet
Vela.ActionBullet.Bullet = {}

---@param flight number
function Vela.ActionBullet.Bullet:Fly(flight) end

---Flies a projectile from the acting role to each target in a straight line, then shows a hit there.
---@class Vela.ActionBulletData : Vela.ActionBaseData
---@field bulletType Vela.BulletType
---@field prefab Vela.SceneObject?
---@field startBone string
---@field startPos Vela.Vector3 Added to the start bone's position, in world axes.
---@field targetBone string
---@field targetPos Vela.Vector3 Added to a target role's bone position, in world axes; a target position takes no offset.
---@field startDelay number Seconds into the window before the projectile leaves.
---@field speed number World units a second.
---@field angle number Degrees about the vertical by which the projectile faces away from its path.
---@field hitPrefab Vela.SceneObject?
---@overload fun(): Vela.ActionBulletData
Vela.ActionBulletData = {}

---A timeline: the action items of one skill, hit or other short show, each with its own window.
---@class Vela.ActionDataAsset : Vela.SettingsAsset
---@field unscaledTime boolean The clock reads real time, which goes on while the game's time scale is 0.
---@field actions Vela.ActionBaseData[]? The items; a slot may be empty, and then plays nothing.
---@overload fun(): Vela.ActionDataAsset
Vela.ActionDataAsset = {}

---Names the models of the authoring set-up: the acting role, its targets, and the prefix of their states.
---@class Vela.ActionEditorConfig : Vela.Behaviour
---@field role Vela.SceneObject?
---@field targets Vela.SceneObject[]
---@field animationPrefix string
---@overload fun(): Vela.ActionEditorConfig
Vela.ActionEditorConfig = {}

---@class Vela.ActionEffect : Vela.ActionBase
---@field data Vela.ActionEffectData
---@overload fun(player: Vela.ActionPlayer, data: Vela.ActionEffectData): Vela.ActionEffect
Vela.ActionEffect = {}

---Shows an effect on each role, or at each target position, for as long as the window lasts.
---@class Vela.ActionEffectData : Vela.ActionBaseData
---@field prefab Vela.SceneObject?
---@field target Vela.ActionTargetType
---@field posType Vela.ActionEffectData.PosType
---@field bone string
---@field position Vela.Vector3 In the bone's axes on a role; an offset in world axes at a target position.
---@field rotation Vela.Vector3 Euler angles in degrees, after the bone's own turn.
---@field scale Vela.Vector3
---@overload fun(): Vela.ActionEffectData
Vela.ActionEffectData = {}

---@enum Vela.ActionEffectData.PosType
Vela.ActionEffectData.PosType = {
    BindBone = 0,
    BonePos = 1,
    WorldPos = 2,
}

---@class Vela.ActionLua : Vela.ActionBase
---@field data Vela.ActionLuaData
---@overload fun(player: Vela.ActionPlayer, data: Vela.ActionLuaData): Vela.ActionLua
Vela.ActionLua = {}

---Runs a behaviour that the scripts make: its "OnStart", "OnUpdate" and "OnComplete" follow the window.
---@class Vela.ActionLuaData : Vela.ActionBaseData
---@field luaClass string Which behaviour the scripts' factory makes.
---@field data string Handed to the factory as it stands.
---@overload fun(): Vela.ActionLuaData
Vela.ActionLuaData = {}

---Runs the timelines that play: ticks each player once a frame and tears it down when it is finished.
---@class Vela.ActionManager : Vela.Behaviour
---@field instance Vela.ActionManager
---@field hasInstance boolean
---@overload fun(): Vela.ActionManager
Vela.ActionManager = {}

---Starts a timeline at once.
---@param data Vela.ActionDataAsset
---@param args Vela.PlayActionArgs
---@return Vela.ActionPlayer
---@overload fun(self: Vela.ActionManager, path: string, args: Vela.PlayActionArgs): Vela.ActionPlayer
---@overload fun(self: Vela.ActionManager, player: Vela.ActionPlayer)
function Vela.ActionManager:Play(data, args) end

---@param eventID integer
---@param table? Vela.VariantTable?
---@param onlyRunning? boolean
function Vela.ActionManager:DispatchEvent(eventID, table, onlyRunning) end

function Vela.ActionManager.CheckInstance() end

---Plays one timeline for one acting role: keeps the play's clock and moves every item's action through it. Made from a path it loads the timeline first, and its actions exist once the load is done.
---@class Vela.ActionPlayer
---@field EMPTY_TARGETS Vela.IActionRole[]
---@field EMPTY_POSES Vela.Vector3[]
---@field args Vela.PlayActionArgs?
---@field data Vela.ActionDataAsset?
---@field speed number
---@field self Vela.IActionRole?
---@field targets Vela.IActionRole[]
---@field targetPoses Vela.Vector3[]
---@field direction Vela.Vector3
---@field currentTime number Player seconds reached, never past the end of the play.
---@field destroyed boolean Torn down, or its timeline is gone. A player still holding its load request is not.
---@overload fun(data: Vela.ActionDataAsset?, args: Vela.PlayActionArgs): Vela.ActionPlayer
---@overload fun(path: string, args: Vela.PlayActionArgs): Vela.ActionPlayer
Vela.ActionPlayer = {}

---Takes the speed and the clock, and gives each item its action: one of the timeline's finished plays where the kind allows it, else a new one. A torn-down player whose ActionPlayer.data and ActionPlayer.args are set again starts a new play here.
function Vela.ActionPlayer:Start() end

---Moves the play on by the clock's reading since the last tick. True once the play is finished, and also once it can never go on: its load failed, it found no timeline, its timeline was destroyed, or it was torn down.
---@return boolean
---@overload fun(self: Vela.ActionPlayer, time: number): boolean
function Vela.ActionPlayer:Update() end

---Stops every action, or with onlyRunning only those running now; actions still ahead then keep the play going until the last of them has ended.
---@param onlyRunning? boolean
function Vela.ActionPlayer:Stop(onlyRunning) end

---Completes what runs (without stopping it), lets go of the load and returns the arguments to their pool. The actions go back to the timeline for its later plays; this player no longer reaches them.
function Vela.ActionPlayer:Destroy() end

---Hands an event to the actions that are not stopped and, with onlyRunning, are running.
---@param eventID integer
---@param args? Vela.VariantTable?
---@param onlyRunning? boolean
function Vela.ActionPlayer:DispatchEvent(eventID, args, onlyRunning) end

---The acting role as a one-element array, or the target roles; no roles for any other kind.
---@param type Vela.ActionTargetType
---@return Vela.IActionRole[]
function Vela.ActionPlayer:GetTargets(type) end

---Seconds of real time for an unscaled timeline, else of game time.
---@return number
function Vela.ActionPlayer:GetTime() end

---A role that finds its bones below its scene object and ignores everything it does not override.
---@class Vela.ActionRole
---@field gameObject Vela.SceneObject?
Vela.ActionRole = {}

---@param name string
---@param speed number
---@param fadeLength number
function Vela.ActionRole:PlayAnimation(name, speed, fadeLength) end

---@param name string
function Vela.ActionRole:StopAnimation(name) end

---@param name string?
---@return Vela.Transform?
function Vela.ActionRole:FindBone(name) end

---@param id integer
---@param value number
---@overload fun(self: Vela.ActionRole, id: integer, value: number, dampTime: number, deltaTime: number)
function Vela.ActionRole:SetAnimatorFloat(id, value) end

---@param id integer
---@param value integer
function Vela.ActionRole:SetAnimatorInteger(id, value) end

---@param id integer
---@param value boolean
function Vela.ActionRole:SetAnimatorBool(id, value) end

---@param id integer
function Vela.ActionRole:SetAnimatorTrigger(id) end

---@class Vela.ActionRoleAnimation : Vela.ActionBase
---@field data Vela.ActionRoleAnimationData
---@overload fun(player: Vela.ActionPlayer, data: Vela.ActionRoleAnimationData): Vela.ActionRoleAnimation
Vela.ActionRoleAnimation = {}

---Plays a state on the roles when the window starts. It plays on past the window, unless the action is stopped.
---@class Vela.ActionRoleAnimationData : Vela.ActionBaseData
---@field animation string The state's name.
---@field target Vela.ActionTargetType
---@field speed number Times the player's speed.
---@field fadeLength number Seconds of cross-fade into the state.
---@overload fun(): Vela.ActionRoleAnimationData
Vela.ActionRoleAnimationData = {}

---The role of a preview model in the authoring set-up: plays states by name, preferring the prefixed state where the model has one, and poses the model at one instant so that scrubbing a timeline shows the frame.
---@class Vela.ActionRoleEditor : Vela.ActionRole
---@field gameObject Vela.SceneObject?
---@field animatorCtrl Vela.AnimatorCtrl?
---@overload fun(gameObject: Vela.SceneObject?, animationPrefix: string?): Vela.ActionRoleEditor
Vela.ActionRoleEditor = {}

---Binds a controller to the model's animator or, without one, its clip player.
function Vela.ActionRoleEditor:InitAnimation() end

---The prefixed name when the model has such a state, else the name itself.
---@param name string
---@return string
function Vela.ActionRoleEditor:GetAnimationName(name) end

---Poses the model as the state has it time × speed seconds in.
---@param name string
---@param time number
---@param speed number
function Vela.ActionRoleEditor:SampleAnimation(name, time, speed) end

---Which roles of a play an action acts on.
---@enum Vela.ActionTargetType
Vela.ActionTargetType = {
    Self = 0,
    Targets = 1,
}

---The bone lookups that the action kinds share.
---@class Vela.ActionUtil
Vela.ActionUtil = {}

---@param role Vela.IActionRole?
---@param boneName string?
---@return Vela.Transform?
function Vela.ActionUtil.GetBone(role, boneName) end

---The bone's position plus an offset in world axes, or zero when the role or the bone is missing.
---@param role Vela.IActionRole?
---@param boneName string?
---@param offset Vela.Vector3
---@return Vela.Vector3
function Vela.ActionUtil.GetBonePos(role, boneName, offset) end

---Shows an effect at a time in the authoring preview; the game itself has nothing to do here.
---@param effect Vela.SceneObject?
---@param time number
function Vela.ActionUtil.EvalEffect(effect, time) end

---How long a native array is meant to live. Memory in use is reported for each kind.
---@enum Vela.AllocatorKind
Vela.AllocatorKind = {
    Persistent = 0,
    Temporary = 1,
}

---A seekable window on a file of the application package, which the host only reads forwards.
---@class Vela.AndroidAssetStream : Vela.RangeStream
---@field startAvailable integer The size of the whole file.
---@field Position integer
---@overload fun(path: string, key: string?): Vela.AndroidAssetStream
Vela.AndroidAssetStream = {}

---@param path string
---@return boolean
function Vela.AndroidAssetStream.Exists(path) end

---@param path string
---@return integer
function Vela.AndroidAssetStream.GetSize(path) end

---The opened file, or null when there is none.
---@param path string
---@param key string?
---@return Vela.AndroidAssetStream?
function Vela.AndroidAssetStream.Open(path, key) end

---Plays the named clips of a model's ClipPlayer.
---@class Vela.AnimationCtrl : Vela.AnimationCtrlBase
---@field animation Vela.ClipPlayer?
---@overload fun(): Vela.AnimationCtrl
Vela.AnimationCtrl = {}

---@param component Vela.ClipPlayer?
function Vela.AnimationCtrl:SetAnimation(component) end

---The common base of the two animation wrappers.
---@class Vela.AnimationCtrlBase
Vela.AnimationCtrlBase = {}

---@param model Vela.SceneObject?
function Vela.AnimationCtrlBase:SetModel(model) end

---@param name string
---@param speed number
---@param fadeLength number
function Vela.AnimationCtrlBase:Play(name, speed, fadeLength) end

---@param name string
---@return boolean
function Vela.AnimationCtrlBase:HasState(name) end

---The parts of a 2D character.
---@enum Vela.AnimationType
Vela.AnimationType = {
    Body = 0,
    Weapon = 1,
}

---How an AnimatorTransition compares its parameter with its threshold.
---@enum Vela.AnimatorCondition
Vela.AnimatorCondition = {
    If = 0,
    IfNot = 1,
    Greater = 2,
    Less = 3,
    Equals = 4,
    NotEqual = 5,
}

---Plays the states of a model's StateAnimator by name, on every layer that has them. A state's pace is the float parameter named after it with "_Speed", where the animator has one.
---@class Vela.AnimatorCtrl : Vela.AnimationCtrlBase
---@field animator Vela.StateAnimator?
---@overload fun(): Vela.AnimatorCtrl
Vela.AnimatorCtrl = {}

---@param name string
---@return Vela.AnimatorCtrl.AnimationHash
function Vela.AnimatorCtrl.GetAnimationHash(name) end

---@param component Vela.StateAnimator?
function Vela.AnimatorCtrl:SetAnimator(component) end

function Vela.AnimatorCtrl:InitParameters() end

---@param hash integer
---@return boolean
function Vela.AnimatorCtrl:IsParameterExist(hash) end

---@param id integer
---@param value number
---@overload fun(self: Vela.AnimatorCtrl, id: integer, value: number, dampTime: number, deltaTime: number)
function Vela.AnimatorCtrl:SetFloat(id, value) end

---@param id integer
---@param value integer
function Vela.AnimatorCtrl:SetInteger(id, value) end

---@param id integer
---@param value boolean
function Vela.AnimatorCtrl:SetBool(id, value) end

---@param id integer
function Vela.AnimatorCtrl:SetTrigger(id) end

---The hashes of a state's name and of its speed parameter's.
---@class Vela.AnimatorCtrl.AnimationHash
---@field name integer
---@field speed integer
---@overload fun(): Vela.AnimatorCtrl.AnimationHash
---@overload fun(name: integer, speed: integer): Vela.AnimatorCtrl.AnimationHash
Vela.AnimatorCtrl.AnimationHash = {}

---@param other Vela.AnimatorCtrl.AnimationHash
---@return boolean
function Vela.AnimatorCtrl.AnimationHash:Equals(other) end

---@return integer
---@return integer
function Vela.AnimatorCtrl.AnimationHash:Deconstruct() end

---When a StateAnimator moves its states on.
---@enum Vela.AnimatorCulling
Vela.AnimatorCulling = {
    WhenSeen = 0,
    AlwaysAnimate = 1,
}

---The states of one layer. A later layer overrides an earlier one on the transforms that it drives.
---@class Vela.AnimatorLayer
---@field Name string
---@field States Vela.AnimatorState[]
---@field DefaultState string The state that plays when the animator is enabled; empty for none.
---@overload fun(name: string, ...: Vela.AnimatorState): Vela.AnimatorLayer
Vela.AnimatorLayer = {}

---A named value of a StateAnimator, which its states' speeds and transitions read.
---@class Vela.AnimatorParameter
---@field Name string
---@field Kind Vela.AnimatorParameterKind
---@field Value number The value it starts with; truth values are 0 or 1.
---@field Hash integer
---@overload fun(name: string, kind: Vela.AnimatorParameterKind, value?: number): Vela.AnimatorParameter
Vela.AnimatorParameter = {}

---What a AnimatorParameter holds.
---@enum Vela.AnimatorParameterKind
Vela.AnimatorParameterKind = {
    Float = 0,
    Int = 1,
    Bool = 2,
    Trigger = 3,
}

---A state of a layer of a StateAnimator: a clip, the pace it plays at and where it may lead.
---@class Vela.AnimatorState
---@field Name string
---@field Clip Vela.KeyframeClip?
---@field Speed number
---@field SpeedParameter string The float parameter by which AnimatorState.Speed is multiplied; empty for none.
---@field Transitions Vela.AnimatorTransition[] Tried in order while the state plays; the first whose condition holds is taken.
---@field Hash integer
---@overload fun(name: string, clip: Vela.KeyframeClip?): Vela.AnimatorState
Vela.AnimatorState = {}

---A fade to another state of the same layer, taken when a parameter meets a condition.
---@class Vela.AnimatorTransition
---@field To string
---@field Parameter string
---@field Condition Vela.AnimatorCondition
---@field Threshold number
---@field Seconds number The length of the fade.
---@overload fun(): Vela.AnimatorTransition
Vela.AnimatorTransition = {}

---@enum Vela.AntialiasingQuality
Vela.AntialiasingQuality = {
    Low = 0,
    Medium = 1,
    High = 2,
}

---The shell's settings, from the built-in resource "AppSettings".
---@class Vela.AppSettings : Vela.BaseSettings
---@field envUrl string For Main.envUrl, where the first scene leaves it empty.
---@field downLoadEnvUrl string For Main.downLoadEnvUrl, where the first scene leaves it empty.
---@field xxteaKey string The key that framed ciphertext has until the scripts set another.
---@field instance Vela.AppSettings
---@field typeName string
---@overload fun(): Vela.AppSettings
Vela.AppSettings = {}

function Vela.AppSettings.Load() end

---The name of the resource: that of the class, unless it has an AssetPathAttribute.
---@return string?
function Vela.AppSettings.GetName() end

---The running program: its folders, its device and the events of its life. Handlers last for one session.
---@class Vela.Application
---@field InstalledDataPath string
---@field PersistentDataPath string
---@field PlatformName string
---@field Reachability Vela.Reachability
---@field TargetFrameRate integer The frames a second that the host aims for; 0 or less runs as fast as it can.
---@field RenderFrameInterval integer Every how many frames one is drawn; the frames between run the game but draw nothing, which saves power.
---@field EffectiveRenderFrameRate number The frames a second that are drawn when the target rate is held; 0 without a target.
---@field SystemMemoryInMegabytes integer The device's memory. It can be set, to try how a game behaves on a smaller device.
---@field HasFocus boolean
---@field IsPaused boolean
---@field IsQuitRequested boolean
Vela.Application = {}

---Asks the host to end the session after this frame. Any thread may call this.
function Vela.Application.Quit() end

function Vela.Application.RaiseLowMemory() end

---For the host: the window gained or lost the keyboard.
---@param hasFocus boolean
function Vela.Application.SetFocus(hasFocus) end

---For the host: the window was put away or brought back.
---@param isPaused boolean
function Vela.Application.SetPaused(isPaused) end

---@param handler fun()
function Vela.Application.add_LowMemory(handler) end

---@param handler fun()
function Vela.Application.remove_LowMemory(handler) end

---Gets the scene, and whether it was added to the others instead of replacing them.
---@param handler fun(arg1: Vela.Scene, arg2: boolean)
function Vela.Application.add_SceneLoaded(handler) end

---Gets the scene, and whether it was added to the others instead of replacing them.
---@param handler fun(arg1: Vela.Scene, arg2: boolean)
function Vela.Application.remove_SceneLoaded(handler) end

---@param handler fun()
function Vela.Application.add_BeforeRender(handler) end

---@param handler fun()
function Vela.Application.remove_BeforeRender(handler) end

---Raised on the way out, while every scene object still lives.
---@param handler fun()
function Vela.Application.add_Quitting(handler) end

---Raised on the way out, while every scene object still lives.
---@param handler fun()
function Vela.Application.remove_Quitting(handler) end

---The scripts' way out of the program.
---@class Vela.ApplicationEx
Vela.ApplicationEx = {}

function Vela.ApplicationEx.Quit() end

---What the binary and the text archive share: a direction, a version, a file and the walk over collections.
---@class Vela.Archive
Vela.Archive = {}

---@return boolean
function Vela.Archive:IsLoading() end

---The version is never stored: a record reads or writes its own field and sets it for what follows.
---@param nVersion integer
function Vela.Archive:SetVersion(nVersion) end

---@return integer
function Vela.Archive:GetVersion() end

---The storage, which may be longer than the data.
---@return string
function Vela.Archive:GetBuffer() end

---Sends what was written to the archive's file, if it has one. File errors are swallowed.
function Vela.Archive:Flush() end

---Flushes, lets go of the file and turns the archive to reading.
function Vela.Archive:Close() end

function Vela.Archive:Dispose() end

---One asset in an archive's table.
---@class Vela.ArchiveEntry
---@field Path string The path of its source file, by which it is loaded. Several assets may share one.
---@field Name string The name that the loaded object gets.
---@field Kind string The AssetCodec.Kind that reads it.
---@field ClassName string Its class, for a kind that has many; otherwise empty.
---@field Length integer The size of its data in bytes.
---@field Links Vela.AssetAddress[] The assets that its data refers to by index.
---@overload fun(Path: string, Name: string, Kind: string, ClassName: string, Length: integer, Links: Vela.AssetAddress[]): Vela.ArchiveEntry
Vela.ArchiveEntry = {}

---@param other Vela.ArchiveEntry?
---@return boolean
function Vela.ArchiveEntry:Equals(other) end

---@return Vela.ArchiveEntry
Vela.ArchiveEntry["<Clone>$"] = function(self) end

---@return string
---@return string
---@return string
---@return string
---@return integer
---@return Vela.AssetAddress[]
function Vela.ArchiveEntry:Deconstruct() end

---The bytes of an asset archive.
---@class Vela.ArchiveFormat
Vela.ArchiveFormat = {}

---@param name string
---@param assets any[]
---@param hasMainAsset boolean
---@return string
function Vela.ArchiveFormat.Write(name, assets, hasMainAsset) end

---@param bytes string
---@return integer
function Vela.ArchiveFormat.Checksum(bytes) end

---An archive that is being opened.
---@class Vela.ArchiveOpening : Vela.BackgroundLoad
---@field Archive Vela.AssetArchive? Null when the archive is missing, cut or damaged.
Vela.ArchiveOpening = {}

---Where one asset finds another. It names its target and holds no position, so the target's archive can be updated without touching the archives that refer to it.
---@class Vela.AssetAddress
---@field Archive string The name of the target's archive; empty for an asset that is built into the engine.
---@field Path string The path of the target's source file, or its built-in name.
---@field Name string Tells apart the assets of one kind that come from one file, such as the sprites of a sheet.
---@field Kind string The AssetCodec.Kind of the target.
---@field IsBuiltIn boolean
---@overload fun(Archive: string, Path: string, Name: string, Kind: string): Vela.AssetAddress
Vela.AssetAddress = {}

---@param other Vela.AssetAddress?
---@return boolean
function Vela.AssetAddress:Equals(other) end

---@return Vela.AssetAddress
Vela.AssetAddress["<Clone>$"] = function(self) end

---@return string
---@return string
---@return string
---@return string
function Vela.AssetAddress:Deconstruct() end

---An open archive of assets, each named by the path of its source file. An asset is read when it is first asked for, is shared from then on, and is destroyed with the archive. Open the archives that it refers to before loading from it.
---@class Vela.AssetArchive : Vela.EngineObject
---@field MainAsset Vela.EngineObject? The asset that stands for an archive made from one file; null for an archive of many.
Vela.AssetArchive = {}

---Opens the archive that starts at an offset in a file. Null when it is missing, cut or damaged.
---@param file string
---@param offset? integer
---@return Vela.AssetArchive?
function Vela.AssetArchive.Open(file, offset) end

---Opens an archive in memory, and keeps the array. Null when it is cut or damaged.
---@param bytes string
---@return Vela.AssetArchive?
function Vela.AssetArchive.FromBytes(bytes) end

---@param file string
---@param offset? integer
---@return Vela.ArchiveOpening
function Vela.AssetArchive.OpenAsync(file, offset) end

---The paths of the assets, in the archive's order.
---@return string[]
function Vela.AssetArchive:GetAssetNames() end

---The first asset of that path that is of the type, or of any type when none is given; otherwise null.
---@param path string
---@param type? table?
---@return Vela.EngineObject?
function Vela.AssetArchive:Load(path, type) end

---Every asset of the type, in the archive's order. Null when one of them cannot be read.
---@param type? table?
---@return Vela.EngineObject[]?
function Vela.AssetArchive:LoadAll(type) end

---@param path string
---@param type? table?
---@return Vela.AssetLoading
function Vela.AssetArchive:LoadAsync(path, type) end

---@param type? table?
---@return Vela.AssetLoading
function Vela.AssetArchive:LoadAllAsync(type) end

---Loads a scene by its file name without extension. Null, with nothing changed, when there is no such scene.
---@param name string
---@param mode? Vela.SceneLoadMode
---@return Vela.Scene?
function Vela.AssetArchive:LoadScene(name, mode) end

---@param name string
---@param mode? Vela.SceneLoadMode
---@return Vela.SceneLoading
function Vela.AssetArchive:LoadSceneAsync(name, mode) end

---Closes the archive, and destroys every object that was loaded from it.
function Vela.AssetArchive:Unload() end

---Lets an asset that was loaded from this archive outlive its unloading.
---@param asset Vela.EngineObject
function Vela.AssetArchive:Spare(asset) end

---Makes the engine object from data that is decoded already. Runs on the main thread.
---@alias Vela.AssetBuilderFunction fun(links: Vela.AssetLinks): Vela.EngineObject
---@class Vela.AssetBuilder
Vela.AssetBuilder = {}

---@param links Vela.AssetLinks
---@return Vela.EngineObject
function Vela.AssetBuilder:Invoke(links) end

---@param links Vela.AssetLinks
---@param callback fun(ar: any)
---@param object any
---@return any
function Vela.AssetBuilder:BeginInvoke(links, callback, object) end

---@param result any
---@return Vela.EngineObject
function Vela.AssetBuilder:EndInvoke(result) end

---Reads one kind of asset from an archive. Each codec also has a static `Encode` for the packer, which takes plain data and makes no engine object. AssetCodecs lists them.
---@class Vela.AssetCodec
---@field Kind string
---@field AssetType table
Vela.AssetCodec = {}

---Does the slow part of a load, on any thread, so it must not touch the engine. Throws on bad data.
---@param reader Vela.AssetReader
---@return fun(links: Vela.AssetLinks): Vela.EngineObject
function Vela.AssetCodec:Decode(reader) end

---Whether content may refer to "builtin:" + name. The packer asks, without a running engine.
---@param name string
---@return boolean
function Vela.AssetCodec:HasBuiltIn(name) end

---@param name string
---@return Vela.EngineObject?
function Vela.AssetCodec:FindBuiltIn(name) end

---The kinds of asset that archives can hold.
---@class Vela.AssetCodecs
---@field All Vela.AssetCodec[]
Vela.AssetCodecs = {}

---@param kind string
---@return Vela.AssetCodec?
function Vela.AssetCodecs.OfKind(kind) end

---The codec for assets of a class; null when such objects cannot be stored.
---@param type table
---@return Vela.AssetCodec?
function Vela.AssetCodecs.OfType(type) end

---An encoded asset, ready for the packer to put into an archive.
---@class Vela.AssetContent
---@field Type table The class of the object that loading it gives.
---@field Data string What its codec reads.
---@field Links Vela.AssetLink[] The assets that the data refers to.
---@overload fun(Type: table, Data: string, Links: Vela.AssetLink[]): Vela.AssetContent
Vela.AssetContent = {}

---@param other Vela.AssetContent?
---@return boolean
function Vela.AssetContent:Equals(other) end

---@return Vela.AssetContent
Vela.AssetContent["<Clone>$"] = function(self) end

---@return table
---@return string
---@return Vela.AssetLink[]
function Vela.AssetContent:Deconstruct() end

---Loads assets and keeps their handles, so that they can all be given back at once.
---@class Vela.AssetGroup
---@overload fun(): Vela.AssetGroup
Vela.AssetGroup = {}

---@param path string?
---@param type table?
---@param cacheTime? number
---@return Vela.EngineObject?
function Vela.AssetGroup:LoadAsset(path, type, cacheTime) end

---@param path string?
---@param type table?
---@param cacheTime? number
---@return Vela.AssetRequest
function Vela.AssetGroup:LoadAssetAsync(path, type, cacheTime) end

---Gives back everything loaded so far. The group can be used again.
function Vela.AssetGroup:Dispose() end

---A reference as source content states it. The packer finds its target, or reports it.
---@class Vela.AssetLink
---@field BuiltInPrefix string
---@field Path string The path of a source file in the same group, or "builtin:" and a name.
---@field Type table The class that the target must have.
---@field Name string? Chooses among the file's assets of that class; null takes the first.
---@field Place string? Where in the source file the reference stands, for error messages.
---@overload fun(Path: string, Type: table, Name?: string?, Place?: string?): Vela.AssetLink
Vela.AssetLink = {}

---@param other Vela.AssetLink?
---@return boolean
function Vela.AssetLink:Equals(other) end

---@return Vela.AssetLink
Vela.AssetLink["<Clone>$"] = function(self) end

---@return string
---@return table
---@return string
---@return string
function Vela.AssetLink:Deconstruct() end

---Gives an asset that is being built the other assets that it refers to.
---@class Vela.AssetLinks
Vela.AssetLinks = {}

---Loads one asset, or all assets of an archive, and holds the archive open while it lives.
---@class Vela.AssetLoadTask : Vela.LoadTask
---@field type table
---@field cacheTime number Seconds that the asset stays after its last use: the longest that any requester asked for.
---@field lastUseTime number When the last handle was given back.
---@field bundleRequest Vela.BundleRequest?
---@field updatePriority integer
---@overload fun(): Vela.AssetLoadTask
Vela.AssetLoadTask = {}

---Holds one asset at a time, such as the picture of an icon. An empty path clears it.
---@class Vela.AssetLoader
---@field loadCallback fun(obj: Vela.EngineObject)? Gets each newly loaded object; null when the load failed.
---@field request Vela.AssetRequest? The handle of the current object.
---@field loadingRequest Vela.AssetRequest? The handle of the object that is on its way.
---@field updatePriority integer
---@overload fun(loadCallback: fun(obj: Vela.EngineObject)?): Vela.AssetLoader
Vela.AssetLoader = {}

---@param path string?
---@param type table?
---@param cacheTime? number
---@overload fun(self: Vela.AssetLoader, path: Vela.PathID, type: table?, cacheTime?: number)
function Vela.AssetLoader:Load(path, type, cacheTime) end

---@param path string?
---@param type table?
---@param cacheTime? number
---@return Vela.AssetRequest
---@overload fun(self: Vela.AssetLoader, path: Vela.PathID, type: table?, cacheTime?: number): Vela.AssetRequest
function Vela.AssetLoader:LoadAsync(path, type, cacheTime) end

function Vela.AssetLoader:StopLoad() end

function Vela.AssetLoader:Unload() end

function Vela.AssetLoader:Dispose() end

function Vela.AssetLoader:OnUpdate() end

---One asset, or all of a type, being loaded from an archive.
---@class Vela.AssetLoading : Vela.BackgroundLoad
---@field Asset Vela.EngineObject? The first asset; null when there is none of that name and type.
---@field Assets Vela.EngineObject[]? Null when one of them cannot be read.
Vela.AssetLoading = {}

---A group's loaded assets. Each stays for its cache time after the last handle on it was disposed.
---@class Vela.AssetManager
---@field shortCacheTime number A cache time for callers to pass, in seconds.
---@field longCacheTime number A cache time for callers to pass, in seconds.
---@field updateCacheInterval number Seconds between sweeps.
---@field taskes Vela.AssetLoadTask[] The tasks in the order they were made, failed ones included.
Vela.AssetManager = {}

---@param path Vela.PathID
---@param async boolean
---@param type table?
---@param loadAll boolean
---@param cacheTime? number
---@return Vela.AssetRequest
function Vela.AssetManager:Load(path, async, type, loadAll, cacheTime) end

function Vela.AssetManager:Update() end

---Releases every asset that no handle holds, whatever its cache time.
function Vela.AssetManager:ClearMemory() end

---Reads the data of one asset. No count in the data can make it allocate more than the data's own size suggests.
---@class Vela.AssetReader
---@overload fun(data: string): Vela.AssetReader
Vela.AssetReader = {}

---Reads a link, which AssetLinks.Load follows later, on the main thread.
---@return integer
function Vela.AssetReader:ReadLink() end

---A handle on one asset, or on all assets of an archive, whose array is then BaseRequest.res.
---@class Vela.AssetRequest : Vela.BaseRequest
---@field asset Vela.EngineObject? The asset that was loaded; nil while the load runs and when it failed.
Vela.AssetRequest = {}

---A handle that is done already, and failed unless error is empty.
---@param group Vela.ResourceGroup?
---@param path Vela.PathID
---@param type table?
---@param loadAll boolean
---@param error string?
---@return Vela.AssetRequest
function Vela.AssetRequest.Error(group, path, type, loadAll, error) end

---Takes the one asset out of an archive that was made for it.
---@class Vela.AssetUtility
Vela.AssetUtility = {}

---Copies out the bytes of the archive's text asset, and unloads the archive either way.
---@param bundle Vela.AssetArchive?
---@return boolean
---@return string
function Vela.AssetUtility.LoadBinText(bundle) end

---Copies out the text of the archive's text asset, and unloads the archive either way.
---@param bundle Vela.AssetArchive?
---@return boolean
---@return string
function Vela.AssetUtility.LoadText(bundle) end

---The archive's texture, which lives as long as the archive stays loaded.
---@param bundle Vela.AssetArchive?
---@return Vela.Texture?
function Vela.AssetUtility.LoadTexture(bundle) end

---Writes the data of one asset, for an AssetReader to read in the same order.
---@class Vela.AssetWriter
---@overload fun(): Vela.AssetWriter
Vela.AssetWriter = {}

---@param type table
---@param write fun(obj: Vela.AssetWriter)
---@return Vela.AssetContent
function Vela.AssetWriter.Encode(type, write) end

---@param link Vela.AssetLink?
function Vela.AssetWriter:WriteLink(link) end

---The kinds of image that a tile map is made of, from the bottom up.
---@enum Vela.AtlasType
Vela.AtlasType = {
    Tiles = 0,
    SmTiles = 1,
    Objects = 2,
    AT_Max = 3,
}

---A part of a GameModel hung on one of the body's bones, such as a weapon.
---@class Vela.AttachmentModel : Vela.ModelLoader
---@field name string The bone's name.
---@field slot integer Tells apart parts on the same bone.
---@overload fun(name: string, slot: integer, model: Vela.Transform?, callback: fun(obj: Vela.SceneObject)?): Vela.AttachmentModel
Vela.AttachmentModel = {}

---Moves the part onto the target's bone; without one, to the top of the scene.
---@param target Vela.GameModel
function Vela.AttachmentModel:Attach(target) end

function Vela.AttachmentModel:Detach() end

---Values that override the part's materials, kept across reloads.
---@return Vela.PropertyBlock
function Vela.AttachmentModel:BeginChangeMaterial() end

function Vela.AttachmentModel:EndChangeMaterial() end

---@return Vela.Renderer?
function Vela.AttachmentModel:GetRenderer() end

---Sounds that share a volume, such as all music. One with a live target is positional; any other is flat.
---@class Vela.AudioGroup
---@field id integer
---@field volumn number Applied to the group's playing sounds in every late pass.
---@field gameObject Vela.SceneObject
---@overload fun(id: integer, name?: string?): Vela.AudioGroup
Vela.AudioGroup = {}

---Loads a clip by its resource path and plays it.
---@param audioClip string
---@param loop? boolean
---@param volumn? number
---@param target? Vela.SceneObject?
---@param fadeIn? number
---@param delay? number
---@param playTime? number
---@return Vela.AudioObject
---@overload fun(self: Vela.AudioGroup, audioClip: Vela.SoundClip?, loop?: boolean, volumn?: number, target?: Vela.SceneObject?, fadeIn?: number, delay?: number, playTime?: number): Vela.AudioObject
function Vela.AudioGroup:Play(audioClip, loop, volumn, target, fadeIn, delay, playTime) end

---Plays an instance of a template, with the clip and settings of the template's own source.
---@param audioSource string
---@param target? Vela.SceneObject?
---@param fadeIn? number
---@param delay? number
---@param playTime? number
---@return Vela.AudioObject
function Vela.AudioGroup:PlaySource(audioSource, target, fadeIn, delay, playTime) end

---@param obj Vela.AudioObject
---@param fadeOut? number
function Vela.AudioGroup:Stop(obj, fadeOut) end

---Stops every sound at once, without completion callbacks.
function Vela.AudioGroup:StopAll() end

---All game sound goes through here: the numbered groups and the one listener. Naming a missing group creates it.
---@class Vela.AudioManager : Vela.Behaviour
---@field instance Vela.AudioManager
---@field hasInstance boolean
---@overload fun(): Vela.AudioManager
Vela.AudioManager = {}

function Vela.AudioManager:Init() end

---Hangs the listener under a target, or under the manager when there is none, at a local position.
---@param target Vela.Transform?
---@param pos Vela.Vector3
function Vela.AudioManager:AttachAudioListener(target, pos) end

---Adds a group even if the id is taken; AudioManager.GetGroup goes on giving the first.
---@param id integer
---@param name? string?
---@return Vela.AudioGroup
function Vela.AudioManager:CreateGroup(id, name) end

---The group of this number, made on first use. The numbers are the game's own choice, one for each kind of sound (music, effects, voices), so that each kind has a volume of its own and can be stopped at once.
---@param groupID integer
---@return Vela.AudioGroup
function Vela.AudioManager:GetGroup(groupID) end

---Plays the sound file at a resource path, such as "Sound/hit.wav", in the group numbered groupID (see AudioManager.GetGroup). It follows target if one is given, fades in over fadeIn seconds after delay seconds, and starts playTime seconds into the clip. The handle stops or pauses it.
---@param groupID integer
---@param audioClip string
---@param loop? boolean
---@param volumn? number
---@param target? Vela.SceneObject?
---@param fadeIn? number
---@param delay? number
---@param playTime? number
---@return Vela.AudioObject
---@overload fun(self: Vela.AudioManager, groupID: integer, audioClip: Vela.SoundClip?, loop?: boolean, volumn?: number, target?: Vela.SceneObject?, fadeIn?: number, delay?: number, playTime?: number): Vela.AudioObject
function Vela.AudioManager:Play(groupID, audioClip, loop, volumn, target, fadeIn, delay, playTime) end

---Plays the sound source of a template at a resource path, with the source's own settings.
---@param groupID integer
---@param audioSource string
---@param target? Vela.SceneObject?
---@param fadeIn? number
---@param delay? number
---@param playTime? number
---@return Vela.AudioObject
function Vela.AudioManager:PlaySource(groupID, audioSource, target, fadeIn, delay, playTime) end

---Stops every sound of a group.
---@param groupID integer
function Vela.AudioManager:StopAll(groupID) end

---@param groupID integer
---@return number
function Vela.AudioManager:GetVolume(groupID) end

---Sets a group's volume, from 0 to 1, which multiplies that of each of its sounds.
---@param groupID integer
---@param volume number
function Vela.AudioManager:SetVolume(groupID, volume) end

function Vela.AudioManager.CheckInstance() end

---One sound of an AudioGroup, and the caller's handle on it. Once released it is inert.
---@class Vela.AudioObject
---@field group Vela.AudioGroup
---@field audioClipRequest Vela.AssetRequest?
---@field audioSourceRequest Vela.InstantiateRequest?
---@field audioSource Vela.SoundSource?
---@field coPlay Vela.Routine?
---@field volumn number The sound's own volume factor.
---@field startTime number The game time at which the sound is to start, and then at which it did.
---@field fadeIn number
---@field playTime number The offset into the clip at which it starts, in seconds.
---@field stopTime number The game time at which a fading stop was asked for.
---@field fadeOut number
---@field state integer 0 while it loads, 1 while it waits for AudioObject.startTime, 2 while it plays.
---@field paused boolean Keeps the group from fading or completing the sound. It does not silence it.
---@field onComplete fun(obj: Vela.AudioObject)? Called when the sound ends by itself, and not when it is stopped.
Vela.AudioObject = {}

---@param fadeOut? number
function Vela.AudioObject:Stop(fadeOut) end

---The controls of PlacedGui, laid out automatically: down from the screen's top left, or along the rows and columns that they are put in. Call them from `OnGui`.
---@class Vela.AutoGui
Vela.AutoGui = {}

---@param text string
---@param size? Vela.GuiSize
---@param style? Vela.GuiStyle?
function Vela.AutoGui.Label(text, size, style) end

---@param text string
---@param size? Vela.GuiSize
---@param style? Vela.GuiStyle?
---@return boolean
function Vela.AutoGui.Button(text, size, style) end

---@param value boolean
---@param text string
---@param size? Vela.GuiSize
---@return boolean
function Vela.AutoGui.ToggleButton(value, text, size) end

---@param value boolean
---@param text string
---@param size? Vela.GuiSize
---@param style? Vela.GuiStyle?
---@return boolean
function Vela.AutoGui.Toggle(value, text, size, style) end

---@param text string
---@param size? Vela.GuiSize
---@param style? Vela.GuiStyle?
---@return string
function Vela.AutoGui.TextField(text, size, style) end

---Editable text of several lines, wrapped at the area's width. Without a height of its own it is as high as the text's lines, wrapped at the width that the area was last given. Return starts a new line, Up and Down move the caret between lines and Home and End along one, and a paste keeps its line breaks as line feeds. It has the keyboard from a click until Escape or a click elsewhere.
---@param text string
---@param size? Vela.GuiSize
---@param style? Vela.GuiStyle?
---@return string
function Vela.AutoGui.TextArea(text, size, style) end

---@param value number
---@param min number
---@param max number
---@param size? Vela.GuiSize
---@param style? Vela.GuiStyle?
---@return number
function Vela.AutoGui.Slider(value, min, max, size, style) end

---Empty room along the group.
---@param length number
function Vela.AutoGui.Space(length) end

---Lays the controls out from top to bottom inside a fixed rectangle, until AutoGui.EndGroup.
---@param rect Vela.Rect
---@param style? Vela.GuiStyle?
function Vela.AutoGui.BeginArea(rect, style) end

---Shows the controls, laid out from top to bottom, through a window that the wheel scrolls, until AutoGui.EndScrollView. Without a size of its own it takes all the room that its group has.
---@param offset Vela.Vector2
---@param size? Vela.GuiSize
---@param style? Vela.GuiStyle?
---@return Vela.Vector2
function Vela.AutoGui.BeginScrollView(offset, size, style) end

---@return Vela.Rect
function Vela.AutoGui.EndScrollView() end

---Lays the controls out from left to right, until AutoGui.EndGroup.
---@param size? Vela.GuiSize
---@param style? Vela.GuiStyle?
function Vela.AutoGui.BeginRow(size, style) end

---Lays the controls out from top to bottom, until AutoGui.EndGroup.
---@param size? Vela.GuiSize
---@param style? Vela.GuiStyle?
function Vela.AutoGui.BeginColumn(size, style) end

function Vela.AutoGui.EndGroup() end

---A press of an arrow key, sent to the selected object.
---@class Vela.AxisEvent : Vela.UiEvent
---@field Direction Vela.MoveDirection
---@field Vector Vela.Vector2 The direction as a unit vector, y up.
---@overload fun(): Vela.AxisEvent
Vela.AxisEvent = {}

---A load whose reading and decoding run on workers. Poll BackgroundLoad.IsDone, or yield it from a routine; reading its result early waits for the workers and completes it at once.
---@class Vela.BackgroundLoad
---@field IsDone boolean
Vela.BackgroundLoad = {}

---The base of the components that animate a sprite by giving it one frame name after another.
---@class Vela.BaseFrame : Vela.Behaviour
---@field onStart fun()? For the owner's own use.
---@field onFinish fun()? Called when a pass ends and the player does not loop.
---@field StopFrame Vela.EActionStopFrameType
Vela.BaseFrame = {}

---@alias Vela.BaseFrame.OnFinishFunction fun()
---@class Vela.BaseFrame.OnFinish
Vela.BaseFrame.OnFinish = {}

function Vela.BaseFrame.OnFinish:Invoke() end

---@param callback fun(ar: any)
---@param object any
---@return any
function Vela.BaseFrame.OnFinish:BeginInvoke(callback, object) end

---@param result any
function Vela.BaseFrame.OnFinish:EndInvoke(result) end

---@alias Vela.BaseFrame.OnStartFunction fun()
---@class Vela.BaseFrame.OnStart
Vela.BaseFrame.OnStart = {}

function Vela.BaseFrame.OnStart:Invoke() end

---@param callback fun(ar: any)
---@param object any
---@return any
function Vela.BaseFrame.OnStart:BeginInvoke(callback, object) end

---@param result any
function Vela.BaseFrame.OnStart:EndInvoke(result) end

---A caller's hold on a load. A routine can yield it to wait; its owner must dispose it. Once it is disposed, or its group is destroyed, it reads as done with the error "request canceled".
---@class Vela.BaseRequest
---@field isValid boolean
---@field disposed boolean
---@field isDone boolean Whether the load has ended, well or not.
---@field isError boolean Whether the load failed; BaseRequest.error then says why.
---@field error string? Why the load failed, such as "asset not exist, path:Textures/hero.png"; nil while it runs or when it worked.
---@field res any? What was loaded: the file's bytes, the archive, the asset or the instance, by the kind of request.
---@field group Vela.ResourceGroup?
---@field pathID Vela.PathID
---@field path string
---@field Current any?
Vela.BaseRequest = {}

---@return boolean
function Vela.BaseRequest:MoveNext() end

function Vela.BaseRequest:Reset() end

---Gives the load back, and drops the callbacks that were added through this handle.
function Vela.BaseRequest:Dispose() end

---Called once with the result, which is null when the load failed; at once when the load is done already.
---@param handler fun(obj: any)
function Vela.BaseRequest:add_onComplete(handler) end

---Called once with the result, which is null when the load failed; at once when the load is done already.
---@param handler fun(obj: any)
function Vela.BaseRequest:remove_onComplete(handler) end

---The base of all settings.
---@class Vela.BaseSettings
---@overload fun(): Vela.BaseSettings
Vela.BaseSettings = {}

---Does nothing: settings ship with the program and are never written back.
function Vela.BaseSettings:Save() end

---Answers the culling of a camera: fills in the context, perhaps on a job worker, and returns the job's handle.
---@alias Vela.BatchCullingCallbackFunction fun(group: Vela.BatchRendererGroup, context: Vela.BatchCullingContext): Vela.JobHandle
---@class Vela.BatchCullingCallback
Vela.BatchCullingCallback = {}

---@param group Vela.BatchRendererGroup
---@param context Vela.BatchCullingContext
---@return Vela.JobHandle
function Vela.BatchCullingCallback:Invoke(group, context) end

---@param group Vela.BatchRendererGroup
---@param context Vela.BatchCullingContext
---@param callback fun(ar: any)
---@param object any
---@return any
function Vela.BatchCullingCallback:BeginInvoke(group, context, callback, object) end

---@param result any
---@return Vela.JobHandle
function Vela.BatchCullingCallback:EndInvoke(result) end

---One culling pass of a BatchRendererGroup: the camera's planes, and the records that its culling fills in. Each entry of BatchCullingContext.VisibleIndices names an instance by its place in the group. Its arrays may be written on a job worker until the handle that the culling returns is complete.
---@class Vela.BatchCullingContext
---@field CullingPlanes any The planes of the camera's view volume; see Frustum.CopyPlanes.
---@field BatchVisibility any One record for each batch of the group, in the order they were added.
---@field VisibleIndices any
---@overload fun(): Vela.BatchCullingContext
---@overload fun(cullingPlanes: any, batchVisibility: any, visibleIndices: any): Vela.BatchCullingContext
Vela.BatchCullingContext = {}

---Marks on surfaces, or small objects, kept as points: a world matrix each, in buckets by a coarse area key. A point too near another of its bucket is refused, the number held is capped, and points expire after a few seconds. The instancers that derive from this draw them; BatchInstanceComponent drives one of them.
---@class Vela.BatchInstanceBase : Vela.Behaviour
---@field areaSize integer The side of the cells of the area key.
---@field cmdBuffer Vela.CommandBuffer? The instancer's buffer at its insertion point (direct and indirect instancers only).
---@field PointRaycastMask integer The layers that the placing ray can hit.
---@field InstanceMesh Vela.Mesh?
---@field InstanceMaterial Vela.Material?
---@field radius number A new point closer than this to a point of its bucket is refused.
---@field isDebug boolean
---@field isRecycle boolean
---@field RecycleTime number The lifetime of a point, in seconds.
---@field PoolCapacity integer The most points held at once.
---@field isTestClickDecal boolean Adds a point under the cursor on every frame that the left mouse button is held.
---@field UpdateRecycleInterval number Seconds between expiry checks.
---@field NextUpdateRecycleTime number The game time of the next expiry check; 0 checks now.
---@field matrixDic any The points by area key, oldest first. Keys are never removed, so the map enumerates them in the order they were first used, which is the drawing order.
---@field pool any
---@field isForceUpdate boolean The points changed: the next update draws them anew.
---@field type Vela.BatchInstanceBase.BatchInstanceType
---@field CmdName string The name of BatchInstanceBase.cmdBuffer.
---@field EventType Vela.CommandBufferEventType The insertion point of BatchInstanceBase.cmdBuffer.
Vela.BatchInstanceBase = {}

---Switches GPU instancing off on the material; the instancers that want it switch it back on.
function Vela.BatchInstanceBase:Init() end

---Draws what changed since the last update, then expires points and adds the test point: their changes are drawn on the next frame.
function Vela.BatchInstanceBase:UpdateSelf() end

function Vela.BatchInstanceBase:TestClickDecal() end

---Recycles the points older than BatchInstanceBase.RecycleTime, at most every BatchInstanceBase.UpdateRecycleInterval.
---@param isClone boolean
function Vela.BatchInstanceBase:UpdateCheckRemovePoint(isClone) end

function Vela.BatchInstanceBase:AddPoint() end

function Vela.BatchInstanceBase:UpdateDraw() end

---Tears the instancer down. It hides the engine's deferred destruction; call that through EngineObject.
function Vela.BatchInstanceBase:Destroy() end

---Fills the arrays that the draws read, and returns the number of points.
---@return integer
function Vela.BatchInstanceBase:UpdateMatrixArray() end

---Adds a point where a ray from the main camera through a screen position meets the scene.
---@param pos Vela.Vector3
---@param scale Vela.Vector3
---@param isClone boolean
---@param template Vela.SceneObject?
function Vela.BatchInstanceBase:AddRaycastPoint(pos, scale, isClone, template) end

---Adds a point that looks along forward, unless one of its bucket is too near. At the cap, the oldest point of the fullest bucket makes room.
---@param isClone boolean
---@param template Vela.SceneObject?
---@param pos Vela.Vector3
---@param forward Vela.Vector3
---@param rotateUp Vela.Vector3
---@param scale Vela.Vector3
function Vela.BatchInstanceBase:AddDecalPoint(isClone, template, pos, forward, rotateUp, scale) end

---The point's matrix, or null when its bucket holds a point within BatchInstanceBase.radius.
---@param pos Vela.Vector3
---@param rotate Vela.Quaternion
---@param scale Vela.Vector3
---@return Vela.Matrix4?
function Vela.BatchInstanceBase:AddMatrix(pos, rotate, scale) end

---@param pos Vela.Vector3
---@param list Vela.BatchInstanceBase.PoolData[]?
---@param radius number
---@return boolean
function Vela.BatchInstanceBase:IsPointExist(pos, list, radius) end

---A record from the pool for a new point; a clone's copy is made once, then shown and moved.
---@param trs Vela.Matrix4
---@param isClone boolean
---@param template Vela.SceneObject?
---@param pos Vela.Vector3
---@param r Vela.Quaternion
---@param scale Vela.Vector3
---@return Vela.BatchInstanceBase.PoolData
function Vela.BatchInstanceBase:PoolGet(trs, isClone, template, pos, r, scale) end

---@param pdata Vela.BatchInstanceBase.PoolData
---@param isClone boolean
function Vela.BatchInstanceBase:PoolRecycle(pdata, isClone) end

---The bucket of a position: its cells of BatchInstanceBase.areaSize, merged by OR, so areas can share one.
---@param pos Vela.Vector3
---@return integer
function Vela.BatchInstanceBase:GetAreaKey(pos) end

---@param pos Vela.Vector3
---@param areaSize integer
---@param moveBitNum integer
---@return integer
function Vela.BatchInstanceBase:GetKey(pos, areaSize, moveBitNum) end

---@return integer
---@overload fun(self: Vela.BatchInstanceBase): integer, Vela.BatchInstanceBase.PoolData[]
function Vela.BatchInstanceBase:GetPointCount() end

---@enum Vela.BatchInstanceBase.BatchInstanceType
Vela.BatchInstanceBase.BatchInstanceType = {
    Clone = 0,
    Direct = 1,
    Indirect = 2,
}

---One point.
---@class Vela.BatchInstanceBase.PoolData
---@field matrix Vela.Matrix4? Present once the point is stored.
---@field go Vela.SceneObject? The template's copy, for the clone instancer.
---@field createTime number The game time when the point was placed or reused.
---@overload fun(): Vela.BatchInstanceBase.PoolData
Vela.BatchInstanceBase.PoolData = {}

---Places a copy of a template for each point; the copies are drawn as ordinary objects and stay in the scene.
---@class Vela.BatchInstanceClone : Vela.BatchInstanceBase
---@field template Vela.SceneObject?
---@field type Vela.BatchInstanceBase.BatchInstanceType
---@overload fun(): Vela.BatchInstanceClone
Vela.BatchInstanceClone = {}

---Picks one of the instancers beside it and drives it: set-up when created, an update every frame, teardown.
---@class Vela.BatchInstanceComponent : Vela.Behaviour
---@field type Vela.BatchInstanceComponent.InstanceType
---@field batchInstanceClone Vela.BatchInstanceClone?
---@field batchInstanceDirect Vela.BatchInstanceDirect?
---@field batchInstanceIndirect Vela.BatchInstanceIndirect?
---@field cur Vela.BatchInstanceBase? The chosen instancer. A BatchInstanceComponent.type out of range keeps the one set here.
---@field CurBatchInstance Vela.BatchInstanceBase?
---@overload fun(): Vela.BatchInstanceComponent
Vela.BatchInstanceComponent = {}

---@enum Vela.BatchInstanceComponent.InstanceType
Vela.BatchInstanceComponent.InstanceType = {
    BatchInstanceClone = 0,
    BatchInstanceDirect = 1,
    BatchInstanceIndirect = 2,
}

---A base for custom data that fills points; it has no behaviour.
---@class Vela.BatchInstanceCustomFillDdataBase : Vela.Behaviour
---@overload fun(): Vela.BatchInstanceCustomFillDdataBase
Vela.BatchInstanceCustomFillDdataBase = {}

---Draws the points as instanced meshes from arrays of at most 1023 matrices, recorded before the UI.
---@class Vela.BatchInstanceDirect : Vela.BatchInstanceBase
---@field BatchSize integer The most matrices of one instanced draw.
---@field matrixInitArraySize integer The shortest array for the last, partial batch.
---@field matrixArray Vela.Matrix4[][] One array per batch; all but the last are full.
---@field type Vela.BatchInstanceBase.BatchInstanceType
---@field CmdName string
---@field EventType Vela.CommandBufferEventType
---@overload fun(): Vela.BatchInstanceDirect
Vela.BatchInstanceDirect = {}

---@return integer
---@return integer
---@return integer
---@return integer
function Vela.BatchInstanceDirect:GetMatrixArrayIndex() end

---Uploads every point's matrix and its inverse into one buffer, "_PointBuffer", and records one indirect instanced draw of them before the UI.
---@class Vela.BatchInstanceIndirect : Vela.BatchInstanceBase
---@field PointStride integer The bytes of one element of the point buffer: a 4 × 4 matrix.
---@field args integer[] Index count, instance count, first index, base vertex and 0, as the argument buffer holds them.
---@field mArgsBuffer Vela.ComputeBuffer?
---@field mPositionBuffer Vela.ComputeBuffer?
---@field matrixInitArraySize integer The shortest point array; it grows in powers of two.
---@field matrixArray Vela.Matrix4[]? Point k's matrix at 2k and its inverse at 2k + 1.
---@field type Vela.BatchInstanceBase.BatchInstanceType
---@field CmdName string
---@field EventType Vela.CommandBufferEventType
---@overload fun(): Vela.BatchInstanceIndirect
Vela.BatchInstanceIndirect = {}

---A scene renderer by batch groups that stays switched off: its fields only hold data, and it shows what it would need in place of drawing.
---@class Vela.BatchRender : Vela.Behaviour
---@field mesh Vela.Mesh?
---@field lowMesh Vela.Mesh?
---@field lodDis number
---@field material Vela.Material?
---@field log boolean
---@field lightMaps Vela.BatchRender.LightmapTexture[]
---@field sceneInfoList Vela.BatchRender.SceneInfo[]
---@field batchRendererGroup Vela.BatchRendererGroup?
---@field lightmapSTBuffer Vela.ComputeBuffer?
---@field originLightmapST Vela.Vector4[]
---@overload fun(): Vela.BatchRender
Vela.BatchRender = {}

---The three textures of one light map.
---@class Vela.BatchRender.LightmapTexture
---@field lightmap Vela.Texture?
---@field lightmapDir Vela.Texture?
---@field lightmapShadowmask Vela.Texture?
---@overload fun(): Vela.BatchRender.LightmapTexture
Vela.BatchRender.LightmapTexture = {}

---One object's material and where its light map lies.
---@class Vela.BatchRender.ObjInfo
---@field mtr Vela.Material?
---@field lightmapScaleOffset Vela.Vector4
---@field cloneMaterial Vela.Material?
---@overload fun(): Vela.BatchRender.ObjInfo
Vela.BatchRender.ObjInfo = {}

---The objects that share a mesh, a material, a layer and a light map.
---@class Vela.BatchRender.SceneInfo
---@field mesh Vela.Mesh?
---@field material Vela.Material?
---@field cloneMaterial Vela.Material?
---@field layer integer
---@field lightmapIndex integer
---@field objList Vela.BatchRender.ObjInfo[]
---@field offset integer
---@overload fun(): Vela.BatchRender.SceneInfo
Vela.BatchRender.SceneInfo = {}

---Batches of instances of one mesh and material whose matrices the owner holds, drawn instanced by every camera. When a camera is culled, the group's callback decides which instances it sees. The batches cast no shadows, and receive them unless added without. Main thread only; dispose it to stop drawing.
---@class Vela.BatchRendererGroup
---@field BatchCount integer
---@field IsDisposed boolean
---@overload fun(onCulling: fun(group: Vela.BatchRendererGroup, context: Vela.BatchCullingContext): Vela.JobHandle): Vela.BatchRendererGroup
Vela.BatchRendererGroup = {}

---Adds a batch whose instances all start at the origin; place them with BatchRendererGroup.GetBatchMatrices. The bounds hold all of them, and decide which lights reach them.
---@param mesh Vela.Mesh
---@param subMesh integer
---@param material Vela.Material
---@param layer integer
---@param bounds Vela.Bounds
---@param instanceCount integer
---@param properties Vela.PropertyBlock?
---@param associatedObject Vela.SceneObject?
---@param receiveShadows? boolean
---@return integer
function Vela.BatchRendererGroup:AddBatch(mesh, subMesh, material, layer, bounds, instanceCount, properties, associatedObject, receiveShadows) end

---The batch's instance matrices, to write in place. They go to GPU storage before the batch is next drawn, and stay there until they are asked for again.
---@param batchIndex integer
---@return Vela.Matrix4[]
function Vela.BatchRendererGroup:GetBatchMatrices(batchIndex) end

function Vela.BatchRendererGroup:Dispose() end

---What the engine knows of one batch in one culling pass, and what the group's culling answers.
---@class Vela.BatchVisibility
---@field Offset integer Where the batch's entries start in BatchCullingContext.VisibleIndices, and the place of its first instance in its group.
---@field InstanceCount integer
---@field VisibleCount integer How many entries from BatchVisibility.Offset on name visible instances. The culling sets it.
---@overload fun(): Vela.BatchVisibility
Vela.BatchVisibility = {}

---A component that the engine calls back. It pays only for the callbacks that it overrides. An error in a callback is logged and the frame goes on.
---@class Vela.Behaviour : Vela.Component
---@field Enabled boolean
---@field IsRunning boolean True between Behaviour.OnEnable and Behaviour.OnDisable: enabled, and on an active object.
Vela.Behaviour = {}

---Runs the first step at once and the rest over frames, until this is destroyed or its object deactivated.
---@param steps any
---@return Vela.Routine
function Vela.Behaviour:StartRoutine(steps) end

---Calls an action after a delay and then every period, in scaled seconds and at most once a frame.
---@param action fun()
---@param delay number
---@param period number
---@return Vela.Routine
function Vela.Behaviour:StartTimer(action, delay, period) end

function Vela.Behaviour:StopAllRoutines() end

---Reads the strings of a binary manifest into a builder, without making a text of each. Main thread only.
---@class Vela.BinaryReaderEx
Vela.BinaryReaderEx = {}

---@param reader any
---@return integer
function Vela.BinaryReaderEx.ReadByte(reader) end

---Appends one UTF-8 string that is preceded by its byte count, seven bits to a byte.
---@param reader any
---@param builder any
function Vela.BinaryReaderEx.ReadString(reader, builder) end

---A blend factor. Materials store these numbers.
---@enum Vela.BlendFactor
Vela.BlendFactor = {
    Zero = 0,
    One = 1,
    DestinationColor = 2,
    SourceColor = 3,
    OneMinusDestinationColor = 4,
    SourceAlpha = 5,
    OneMinusSourceColor = 6,
    DestinationAlpha = 7,
    OneMinusDestinationAlpha = 8,
    SourceAlphaSaturate = 9,
    OneMinusSourceAlpha = 10,
}

---@class Vela.BlendState
---@field Source Vela.BlendFactor
---@field Destination Vela.BlendFactor
---@field SourceAlpha Vela.BlendFactor
---@field DestinationAlpha Vela.BlendFactor
---@field Off Vela.BlendState
---@overload fun(): Vela.BlendState
---@overload fun(Source: Vela.BlendFactor, Destination: Vela.BlendFactor, SourceAlpha: Vela.BlendFactor, DestinationAlpha: Vela.BlendFactor): Vela.BlendState
Vela.BlendState = {}

---@param other Vela.BlendState
---@return boolean
function Vela.BlendState:Equals(other) end

---@return Vela.BlendFactor
---@return Vela.BlendFactor
---@return Vela.BlendFactor
---@return Vela.BlendFactor
function Vela.BlendState:Deconstruct() end

---How an HP bar empties.
---@enum Vela.BloodFillType
Vela.BloodFillType = {
    Scale9 = 0,
    RectScroll = 1,
}

---Reshapes a skeleton, typically a face, from named sliders. A slider re-evaluates the curves of the source bones it drives; the late pass then writes each target bone of the model as a sum or product of source-bone channels.
---@class Vela.BoneShape : Vela.Behaviour
---@field data Vela.BoneShapeDataBase? Replacing it takes effect at the next BoneShape.Init.
---@field srcBones Vela.BoneShape.SrcBone[]?
---@field dstBones Vela.BoneShape.DstBone[]?
---@field boneGroups Vela.BoneShape.BoneGroup[]?
---@field srcBoneCount integer
---@field dstBoneCount integer
---@field boneGroupCount integer
---@overload fun(): Vela.BoneShape
Vela.BoneShape = {}

---@param curve Vela.Curve?
---@return boolean
function Vela.BoneShape.IsEmptyCurve(curve) end

---Finds the model's bones and sets every source bone from the sliders' first values.
function Vela.BoneShape:Init() end

---The first slider of that name, or -1.
---@param name string?
---@return integer
function Vela.BoneShape:GetGroupIndex(name) end

---@param index integer
---@return number
---@overload fun(self: Vela.BoneShape, name: string?): number
function Vela.BoneShape:GetGroupValue(index) end

---Sliders have no bounds: the curves' own wrapping decides what a value beyond their keys gives.
---@param index integer
---@param value number
---@overload fun(self: Vela.BoneShape, name: string?, value: number)
function Vela.BoneShape:SetGroupValue(index, value) end

---Applies every slider in order and writes the bones at once.
function Vela.BoneShape:ApplyAllGroups() end

---Evaluates the source bones of one slider; the bones are written in the late pass.
---@param index integer
function Vela.BoneShape:ApplyGroup(index) end

---Sets every channel of the source bone that has a curve, whatever the entry's flags say, so that of two sliders driving one source bone the one applied last sets it. Other channels keep what they had.
---@param boneInfo Vela.BoneShape.BoneInfo
---@param value number
function Vela.BoneShape:ApplyBone(boneInfo, value) end

---Writes the local position, rotation and scale of every target bone the model has.
function Vela.BoneShape:RefreshDstBones() end

---A slider: its label, its first value and the source bones it drives.
---@class Vela.BoneShape.BoneGroup
---@field name string?
---@field value number
---@field bones Vela.BoneShape.BoneInfo[]?
---@overload fun(): Vela.BoneShape.BoneGroup
Vela.BoneShape.BoneGroup = {}

---One source bone that a slider drives.
---@class Vela.BoneShape.BoneInfo
---@field index integer
---@field useFlags Vela.BoneShape.UseFlags
---@overload fun(): Vela.BoneShape.BoneInfo
Vela.BoneShape.BoneInfo = {}

---The channels of one source bone as its sliders last set them.
---@class Vela.BoneShape.BoneTransform
---@field positionX number
---@field positionY number
---@field positionZ number
---@field angleX number
---@field angleY number
---@field angleZ number
---@field scaleX number
---@field scaleY number
---@field scaleZ number
---@overload fun(): Vela.BoneShape.BoneTransform
Vela.BoneShape.BoneTransform = {}

---A bone of the model. Each channel lists source bones: positions and angles add up their channel, a negative entry subtracting it; scales multiply it.
---@class Vela.BoneShape.DstBone
---@field name string?
---@field positionX integer[]?
---@field positionY integer[]?
---@field positionZ integer[]?
---@field angleX integer[]?
---@field angleY integer[]?
---@field angleZ integer[]?
---@field scaleX integer[]?
---@field scaleY integer[]?
---@field scaleZ integer[]?
---@field position boolean
---@field angles boolean
---@field scale boolean
---@overload fun(): Vela.BoneShape.DstBone
Vela.BoneShape.DstBone = {}

---A bone of the data set alone: what each of its nine channels is for a slider value.
---@class Vela.BoneShape.SrcBone
---@field name string?
---@field positionX Vela.Curve?
---@field positionY Vela.Curve?
---@field positionZ Vela.Curve?
---@field angleX Vela.Curve?
---@field angleY Vela.Curve?
---@field angleZ Vela.Curve?
---@field scaleX Vela.Curve?
---@field scaleY Vela.Curve?
---@field scaleZ Vela.Curve?
---@field hasPosition boolean
---@field hasAngle boolean
---@field hasScale boolean
---@overload fun(): Vela.BoneShape.SrcBone
Vela.BoneShape.SrcBone = {}

---The channels of a bone, one bit each, in channel order.
---@enum Vela.BoneShape.UseFlags
Vela.BoneShape.UseFlags = {
    PositionX = 1,
    PositionY = 2,
    PositionZ = 4,
    AngleX = 8,
    AngleY = 16,
    AngleZ = 32,
    ScaleX = 64,
    ScaleY = 128,
    ScaleZ = 256,
}

---A bone-shape data set stored as it is.
---@class Vela.BoneShapeData : Vela.BoneShapeDataBase
---@field m_SrcBones Vela.BoneShape.SrcBone[]?
---@field m_DstBones Vela.BoneShape.DstBone[]?
---@field m_BoneGroups Vela.BoneShape.BoneGroup[]?
---@field srcBones Vela.BoneShape.SrcBone[]?
---@field dstBones Vela.BoneShape.DstBone[]?
---@field boneGroups Vela.BoneShape.BoneGroup[]?
---@overload fun(): Vela.BoneShapeData
Vela.BoneShapeData = {}

---What a BoneShape reads: the source bones, the model's bones they make up, and the sliders.
---@class Vela.BoneShapeDataBase : Vela.SettingsAsset
---@field srcBones Vela.BoneShape.SrcBone[]?
---@field dstBones Vela.BoneShape.DstBone[]?
---@field boneGroups Vela.BoneShape.BoneGroup[]?
Vela.BoneShapeDataBase = {}

---The four bones that move a vertex, and their weights, which sum to 1.
---@class Vela.BoneWeight
---@field Bone0 integer
---@field Bone1 integer
---@field Bone2 integer
---@field Bone3 integer
---@field Weights Vela.Vector4
---@overload fun(): Vela.BoneWeight
---@overload fun(Bone0: integer, Bone1: integer, Bone2: integer, Bone3: integer, Weights: Vela.Vector4): Vela.BoneWeight
---@overload fun(bone: integer): Vela.BoneWeight
Vela.BoneWeight = {}

---@param other Vela.BoneWeight
---@return boolean
function Vela.BoneWeight:Equals(other) end

---@return integer
---@return integer
---@return integer
---@return integer
---@return Vela.Vector4
function Vela.BoneWeight:Deconstruct() end

---A sphere that stands for an object in a CullingGroup.
---@class Vela.BoundingSphere
---@field Position Vela.Vector3
---@field Radius number
---@overload fun(): Vela.BoundingSphere
---@overload fun(Position: Vela.Vector3, Radius: number): Vela.BoundingSphere
Vela.BoundingSphere = {}

---@param other Vela.BoundingSphere
---@return boolean
function Vela.BoundingSphere:Equals(other) end

---@return Vela.Vector3
---@return number
function Vela.BoundingSphere:Deconstruct() end

---A box along the axes.
---@class Vela.Bounds
---@field Center Vela.Vector3
---@field Extents Vela.Vector3 Half the size.
---@field Size Vela.Vector3
---@field Min Vela.Vector3
---@field Max Vela.Vector3
---@overload fun(): Vela.Bounds
---@overload fun(center: Vela.Vector3, size: Vela.Vector3): Vela.Bounds
Vela.Bounds = {}

---@param min Vela.Vector3
---@param max Vela.Vector3
---@return Vela.Bounds
function Vela.Bounds.FromCorners(min, max) end

---The smallest box around the points; empty and at the origin when there are none.
---@param points Vela.Vector3[]
---@return Vela.Bounds
function Vela.Bounds.Around(points) end

---@param other Vela.Bounds
---@return Vela.Bounds
function Vela.Bounds:Including(other) end

---@param point Vela.Vector3
---@return boolean
function Vela.Bounds:Contains(point) end

---@param point Vela.Vector3
---@return Vela.Vector3
function Vela.Bounds:ClosestPoint(point) end

---The smallest box along the axes around this one after it was transformed.
---@param matrix Vela.Matrix4
---@return Vela.Bounds
function Vela.Bounds:Transformed(matrix) end

---@param other Vela.Bounds
---@return boolean
function Vela.Bounds:Equals(other) end

---A box as a plain record for native arrays. Unlike Bounds, it is made from its extents.
---@class Vela.BoundsData
---@field center Vela.Vector3
---@field extents Vela.Vector3
---@overload fun(): Vela.BoundsData
---@overload fun(center: Vela.Vector3, extents: Vela.Vector3): Vela.BoundsData
---@overload fun(centerX: number, centerY: number, centerZ: number, extentsX: number, extentsY: number, extentsZ: number): Vela.BoundsData
Vela.BoundsData = {}

---A box along its transform's axes.
---@class Vela.BoxCollider : Vela.Collider
---@field Center Vela.Vector3
---@field Size Vela.Vector3
---@overload fun(): Vela.BoxCollider
Vela.BoxCollider = {}

---Idle byte arrays by exact length. Safe on any thread; never trimmed; recycle each array once.
---@class Vela.BufferPool
Vela.BufferPool = {}

---An array that may still hold the bytes of its last use.
---@param size integer
---@param powOf2? boolean
---@return string
function Vela.BufferPool.Get(size, powOf2) end

---@param buffer string?
function Vela.BufferPool.Recycle(buffer) end

---The assets that ship with the program rather than in a resource group, by their path without its extension.
---@class Vela.BuiltInResources
---@field FileName string Their archive, in the installed-data directory. A program without one has no built-in resources.
---@field Archive Vela.AssetArchive? The archive itself, which also holds the first scene when there is one.
Vela.BuiltInResources = {}

---Null when there is no resource of that name and type.
---@param name string
---@param type table
---@return Vela.EngineObject?
function Vela.BuiltInResources.Load(name, type) end

---Offers an asset that code has made, ahead of a packed one of that name, until the session ends.
---@param name string
---@param asset Vela.EngineObject
function Vela.BuiltInResources.Add(name, asset) end

---The only way a projectile is aimed; kept for the stored items, nothing reads it.
---@enum Vela.BulletType
Vela.BulletType = {
    TargetPos = 0,
}

---Opens one archive file, and keeps it open for as long as anyone holds the task.
---@class Vela.BundleFileTask : Vela.FileLoadTask
---@overload fun(): Vela.BundleFileTask
Vela.BundleFileTask = {}

---Opens an archive together with every archive that it depends on.
---@class Vela.BundleLoadTask : Vela.LoadTask
---@field dependencies Vela.BundleFileTask[]? The files of the archives that this one needs, in manifest order; null when it needs none.
---@field updatePriority integer
---@overload fun(): Vela.BundleLoadTask
Vela.BundleLoadTask = {}

---Knows which of a group's archives holds an asset, and keeps an archive open while a handle refers to it.
---@class Vela.BundleManager
---@field updateCacheInterval number Seconds between sweeps.
---@field manifest Vela.CustomAssetBundleManifest? Null until it was first loaded.
---@field taskes Vela.BundleLoadTask[] The tasks in the order they were made.
Vela.BundleManager = {}

---Reads the manifest. A missing one is empty; a damaged one throws.
function Vela.BundleManager:LoadManifest() end

---Reads the manifest, after downloading it if need be. Gives an error text, which is empty on success.
---@return any
function Vela.BundleManager:LoadManifestAsync() end

---Whether there is an archive of this path, which is given without its extension.
---@param path Vela.PathID
---@return boolean
function Vela.BundleManager:ContainsBundle(path) end

---Completes an archive's path with its extension; empty when there is no such archive.
---@param path Vela.PathID
---@return Vela.PathID
function Vela.BundleManager:GetBundlePath(path) end

---@param path Vela.PathID
---@return boolean
function Vela.BundleManager:ContainsAsset(path) end

---The archive that holds the asset, else the archive that the path names, else the empty path.
---@param path Vela.PathID
---@return Vela.PathID
function Vela.BundleManager:FindBundle(path) end

---The assets in a directory and below it, sorted.
---@param dir string?
---@return Vela.PathID[]
function Vela.BundleManager:FindAssets(dir) end

---@param bundlePath Vela.PathID
---@param async boolean
---@return Vela.BundleRequest
function Vela.BundleManager:Load(bundlePath, async) end

function Vela.BundleManager:Update() end

function Vela.BundleManager:ClearMemory() end

---A handle on an open archive and the archives that it depends on.
---@class Vela.BundleRequest : Vela.BaseRequest
---@field assetBundle Vela.AssetArchive?
Vela.BundleRequest = {}

---A handle that has failed already.
---@param group Vela.ResourceGroup?
---@param path Vela.PathID
---@param error string?
---@return Vela.BundleRequest
function Vela.BundleRequest.Error(group, path, error) end

---The face images of one build, in buffers allocated once: a record for each image, and its pixels (one colour index a byte, bottom row first) one image after another. Images are also sorted into buckets by width as they come.
---@class Vela.BytePool
---@field Capacity integer Image pixels, and image records, that one build may hold.
---@field WidthLimit integer Images are narrower than this; it is the number of width buckets.
---@field colorPool string
---@field surfaces Vela.SurfaceBuff[]
---@field offsetSurface integer The next record to write or read.
---@field offsetColorBegin integer The first pixel of the current image.
---@field offsetColorEnd integer The first pixel after the current image.
---@field sortSurface integer[][] Bucket w holds the record numbers of the images w pixels wide, in the order they were added.
---@field maxSurfaceH integer The tallest image seen by this pool; it is never lowered, not even by BytePool.Clear.
---@overload fun(): Vela.BytePool
Vela.BytePool = {}

---Adds an image record and makes the next w · h pixels the current image.
---@param x integer
---@param y integer
---@param w integer
---@param h integer
---@param z integer
function Vela.BytePool:AddArray(x, y, w, h, z) end

---Sets pixel index (column + row · width) of the current image.
---@param index integer
---@param color integer
function Vela.BytePool:AddColor(index, color) end

---Goes back to the first record, to read the images again.
function Vela.BytePool:StartReadColor() end

---Forgets the images, for a new build. BytePool.maxSurfaceH stays.
function Vela.BytePool:Clear() end

---Hands out the next record and makes its pixels the current image.
---@return Vela.SurfaceBuff
function Vela.BytePool:ReadColorBuff() end

---Hands out the next record without moving through the pixels.
---@return Vela.SurfaceBuff
function Vela.BytePool:ReadSurfaceBuff() end

---Pixel index of the current image.
---@param index integer
---@return integer
function Vela.BytePool:ReadColor(index) end

---The record numbers by descending width, later-added first among equal widths, and empties the buckets. A counting sort: the buckets are taken in ascending width and written from the back.
---@param lenght integer
---@return integer[]
function Vela.BytePool:DescendingVoxelSurfaceData(lenght) end

---Converts between the two byte orders.
---@class Vela.BytesUtil
Vela.BytesUtil = {}

---@param value integer
---@return integer
function Vela.BytesUtil.Reverse(value) end

---The registry of the head-up display's sprites and atlases. It gives each a small id, loads an atlas's texture while somebody has queried it and frees it some time after, and caches textures by URL. Main thread only.
---@class Vela.CAtlasMng
---@field m_lpGetUIResURL fun(szAssetsName: string): string?
---@field m_lpGetUIResPath fun(szAssetsName: string): string?
---@field m_lpFuncDownUITexture fun(szMainResName: string, szAlphaResName: string): any?
---@field m_lpFuncGetLoadTexture fun(szResName: string): Vela.Texture?
---@field m_lpFuncAddTextureRef fun(szResName: string, nChange: integer, bImmRelease: boolean)?
---@field m_pHaveAssetFunc fun(szFileName: string): boolean?
---@field instance Vela.CAtlasMng The registry. The first access reads the configuration, so the ids are ready when it returns.
---@field instance_ptr Vela.CAtlasMng? The registry, without creating it.
---@overload fun(): Vela.CAtlasMng
Vela.CAtlasMng = {}

---On a device with little memory, textures are freed sooner at the price of loading them more often.
---@return boolean
function Vela.CAtlasMng.IsLowQuality() end

---0 chooses the low-memory mode, 1 the normal one. Creating the loader settles it anew.
---@param nQuality integer
function Vela.CAtlasMng.SetQuality(nQuality) end

function Vela.CAtlasMng:AutoInit() end

function Vela.CAtlasMng:InitAltasCfg() end

function Vela.CAtlasMng:FirstLod() end

---Tries the configuration again after a download. It changes nothing once one has been read.
function Vela.CAtlasMng:OnAfterDown() end

---Reads a configuration, unless an atlas is known already.
---@param fileData string?
function Vela.CAtlasMng:InitCfg(fileData) end

---Takes over a configuration saved later than the first one read, and reloads the atlases in use.
---@param fileData string?
function Vela.CAtlasMng:ReloadCfg(fileData) end

---@param ar Vela.CSerialize
function Vela.CAtlasMng:Serialize(ar) end

---@param ar Vela.SerializeText
function Vela.CAtlasMng:SerializeToTxt(ar) end

---Gives every record an id, keeping the stored one where it can. True when any had to be assigned.
---@return boolean
function Vela.CAtlasMng:MakeSpriteAtlasID() end

---Frees the URL textures, destroys the registry's scene object and forgets the registry.
function Vela.CAtlasMng:OnApplicationQuit() end

---@return string
function Vela.CAtlasMng.GetTargetPlatName() end

---@param szFileName string
---@return string
function Vela.CAtlasMng.GetStreamAssetsURL(szFileName) end

---The material that underlines every hyperlink, made on first use.
---@return Vela.Material
function Vela.CAtlasMng:GetHypelinkMaterial() end

---The hyperlink material, which lives until each such query has been released.
---@return Vela.Material
function Vela.CAtlasMng:QueryHypelinkMaterial() end

function Vela.CAtlasMng:ReleaseHypelinkMaterial() end

---@param func fun(szAssetsName: string): string?
function Vela.CAtlasMng:SetUIResURLFunc(func) end

---@param func fun(szAssetsName: string): string?
function Vela.CAtlasMng:SetUIResPathFunc(func) end

---@param func fun(szMainResName: string, szAlphaResName: string): any?
function Vela.CAtlasMng:SetDownUITextureFunc(func) end

---@param func fun(szResName: string): Vela.Texture?
function Vela.CAtlasMng:SetGetLoadTextureFunc(func) end

---@param func fun(szResName: string, nChange: integer, bImmRelease: boolean)?
function Vela.CAtlasMng:SetFuncAddTextureRef(func) end

---@param func fun(szFileName: string): boolean?
function Vela.CAtlasMng:SetFindFunc(func) end

---@param szAssetsName string
---@return string
function Vela.CAtlasMng:GetUIResURL(szAssetsName) end

---@param szResName string
---@return boolean
function Vela.CAtlasMng:IsHaveAsset(szResName) end

---Whether queries load through the host's functions. They never do; a host starts those routines itself.
---@return boolean
function Vela.CAtlasMng:IsInitAssetManager() end

---@return boolean
function Vela.CAtlasMng:IsForceOneTexture() end

---@param nAtlasID integer
function Vela.CAtlasMng:OnAtlasLoad(nAtlasID) end

---@return boolean
function Vela.CAtlasMng:IsEditorMode() end

function Vela.CAtlasMng:SaveAltasCfg() end

---@param nameListe string[]
---@return boolean
function Vela.CAtlasMng:DeleteSprite(nameListe) end

---@param nAtlasID integer
---@param fu number
---@param fv number
---@return Vela.Color
function Vela.CAtlasMng:GetAtlasPixelBilinear(nAtlasID, fu, fv) end

---Ends an atlas's load with the host's textures of those names. An empty alpha name means none.
---@param szMainResName string
---@param szAlphaResName string
---@param atlas Vela.UITexAtlas
---@param bReload boolean
function Vela.CAtlasMng:OnQueryAtlasTexByAssetBundle(szMainResName, szAlphaResName, atlas, bReload) end

---Ends the fetch of a URL with the host's texture of that name.
---@param url string
---@param szResName string
function Vela.CAtlasMng:OnLoadOtherTextureByAssetBundle(url, szResName) end

---@return integer
function Vela.CAtlasMng:GetAllSpriteNumb() end

---@return integer
function Vela.CAtlasMng:GetAllAtlasNumb() end

---@return Vela.UISpriteInfo[]
function Vela.CAtlasMng:GetAllSprite() end

---@param szSpriteName string?
---@return Vela.UISpriteInfo?
function Vela.CAtlasMng:GetSprite(szSpriteName) end

---@param szAtlasName string?
---@return Vela.UITexAtlas?
function Vela.CAtlasMng:GetAltas(szAtlasName) end

---@param szSpriteName string?
---@return boolean
function Vela.CAtlasMng:FindSpriteByName(szSpriteName) end

---@param szSpriteName string?
---@return integer
function Vela.CAtlasMng:SpriteNameToID(szSpriteName) end

---@param szAtlasName string?
---@return integer
function Vela.CAtlasMng:AtlasNameToID(szAtlasName) end

---@param szSpriteName string?
---@return integer
function Vela.CAtlasMng:GetSpriteAtlasID(szSpriteName) end

---@param szSpriteName string?
---@return string?
function Vela.CAtlasMng:GetAtlasNameBySpriteName(szSpriteName) end

---@param nSpriteID integer
---@return Vela.UISpriteInfo?
function Vela.CAtlasMng:GetSpriteByID(nSpriteID) end

---@param nAtlasID integer
---@return Vela.UITexAtlas?
function Vela.CAtlasMng:GetAtlasByID(nAtlasID) end

---The sprite, or a default record of size 1 x 1.
---@param nSpriteID integer
---@return Vela.UISpriteInfo
function Vela.CAtlasMng:GetSafeSpriteByID(nSpriteID) end

---The sprite's atlas, or a default record of size 1 x 1.
---@param nSpriteID integer
---@return Vela.UITexAtlas
function Vela.CAtlasMng:GetSafeAltasBySpriteID(nSpriteID) end

---@param nSpriteID integer
---@return Vela.UITexAtlas?
function Vela.CAtlasMng:FastGetAtlasBySpriteID(nSpriteID) end

---@param nSpriteID integer
---@return integer
function Vela.CAtlasMng:GetAtlasIDBySpriteID(nSpriteID) end

---@param nSpriteID integer
---@return integer
function Vela.CAtlasMng:GetSpriteWidth(nSpriteID) end

---@param nSpriteID integer
---@return integer
function Vela.CAtlasMng:GetSpriteHeight(nSpriteID) end

---@param nSpriteID integer
---@return integer
function Vela.CAtlasMng:GetAtlasRefBySpriteID(nSpriteID) end

---@param nSpriteID integer
---@return integer
function Vela.CAtlasMng:GetSpriteAtlasVersion(nSpriteID) end

---Whether the sprite's atlas has ever been asked for.
---@param nSpriteID integer
---@return boolean
function Vela.CAtlasMng:IsQueryAtlasBySpriteID(nSpriteID) end

---@param nSpriteID integer
---@return boolean
function Vela.CAtlasMng:IsLoadAtlasBySpriteID(nSpriteID) end

---The sprite's atlas, whose texture starts loading if need be. No query is counted.
---@param nSpriteID integer
---@return Vela.UITexAtlas?
function Vela.CAtlasMng:GetAltasBySpriteID(nSpriteID) end

---@param szSpriteName string?
---@return Vela.UITexAtlas?
function Vela.CAtlasMng:GetAltasBySpriteName(szSpriteName) end

---Takes a reference on a URL's texture, and gives what to show for now. A failed fetch is tried again.
---@param url string
---@param pOnLoadFunc fun(url: string, tex: Vela.Texture, bDelayLoad: boolean)?
---@param callIndex? integer
---@return Vela.Texture?
function Vela.CAtlasMng:QueryNetTexture(url, pOnLoadFunc, callIndex) end

---@param url string
---@param bImmRelease boolean
function Vela.CAtlasMng:ReleaseNetTexture(url, bImmRelease) end

---Ends the fetch of a URL. The cache takes over the texture and the archive it lives in.
---@param url string
---@param bundle Vela.AssetArchive?
---@param tex Vela.Texture?
---@param bFromAssets boolean
function Vela.CAtlasMng:OnLoadOtherTexture(url, bundle, tex, bFromAssets) end

---Fetches the picture for the next loading screen. It replaces the current one once it has arrived.
---@param url string?
function Vela.CAtlasMng:PrepareLoadingTexture(url) end

---@param url string
---@param tex Vela.Texture?
---@param bDelayLoad boolean
function Vela.CAtlasMng:OnLoadLoadingTexture(url, tex, bDelayLoad) end

---@return string
function Vela.CAtlasMng:GetCurrentLoadingUrl() end

---Frees the unused URL textures that are old enough, or all of them on a scene switch.
---@param bSwitchScene boolean
function Vela.CAtlasMng:ReleaseTextureCache(bSwitchScene) end

---@param pTexCache Vela.CAtlasMng.CUITextureCache
function Vela.CAtlasMng:ImmReleaseCacheTexture(pTexCache) end

---Frees every unused URL texture, and spares the atlases for a minute: the next scene may want them.
function Vela.CAtlasMng:OnSwitchScene() end

---@param nAtlasID integer
---@param lpOnLoadFunc fun()?
function Vela.CAtlasMng:QueryAtlasByID(nAtlasID, lpOnLoadFunc) end

---@param nSpriteID integer
---@param lpOnLoadFunc fun()?
function Vela.CAtlasMng:QueryAtlasBySpriteID(nSpriteID, lpOnLoadFunc) end

---@param szSpriteName string?
function Vela.CAtlasMng:QueryAtlasBySpriteName(szSpriteName) end

---Keeps the atlas's texture loaded until the query is released.
---@param atlas Vela.UITexAtlas?
---@param lpOnLoadFunc fun()?
function Vela.CAtlasMng:QueryByAtlas(atlas, lpOnLoadFunc) end

---@param nAtlasID integer
function Vela.CAtlasMng:ReleaseAtlasByID(nAtlasID) end

---@param nSpriteID integer
function Vela.CAtlasMng:ReleaseAtlasBySprteID(nSpriteID) end

---Drops one query. The last one queues the atlas for release.
---@param atlas Vela.UITexAtlas?
function Vela.CAtlasMng:RelaaseByAtlas(atlas) end

---@param nAtlasID integer
function Vela.CAtlasMng:PushReleaseAtlasID(nAtlasID) end

---Every few seconds, frees the textures that have gone unused for long enough, oldest first.
function Vela.CAtlasMng:ReleaseLogic() end

---Starts the atlas's load, or joins the running one. Until it ends, the atlas is transparent.
---@param atlas Vela.UITexAtlas
---@param lpOnLoadFunc fun()?
---@return boolean
function Vela.CAtlasMng:QueryAltasTex(atlas, lpOnLoadFunc) end

---Ends the atlas's load. Without a texture it keeps what it has, and counts as loaded all the same.
---@param mainTex Vela.Texture?
---@param alphaTex Vela.Texture?
---@param atlas Vela.UITexAtlas
---@param bReload boolean
function Vela.CAtlasMng:OnQueryAtlasTex(mainTex, alphaTex, atlas, bReload) end

---Gives the atlas's textures back. Its material stays, and the next query loads them again.
---@param atlas Vela.UITexAtlas
function Vela.CAtlasMng:RealReleaseMaterial(atlas) end

---Destroys a texture: at once when it came out of an archive, otherwise late in the frame.
---@param tex Vela.Texture?
---@param bFromAssets boolean
function Vela.CAtlasMng:DestroyTexture(tex, bFromAssets) end

---A new texture of one transparent pixel.
---@return Vela.Texture
function Vela.CAtlasMng:CreateDefaultTexture() end

---Runs the registry's loads, and removes itself when it has been idle for a second.
---@class Vela.CAtlasMng.CAtlasLoader : Vela.Behaviour
---@field instance Vela.CAtlasMng.CAtlasLoader
---@field m_fStart number When the last task started.
---@overload fun(): Vela.CAtlasMng.CAtlasLoader
Vela.CAtlasMng.CAtlasLoader = {}

---Loads the configuration. One task stays counted afterwards, which keeps the loader for good.
---@param pMng Vela.CAtlasMng
---@param bReload boolean
function Vela.CAtlasMng.CAtlasLoader:StartInit(pMng, bReload) end

---@param pMng Vela.CAtlasMng
---@param bReLoad boolean
function Vela.CAtlasMng.CAtlasLoader:LoadAtlasCfgData(pMng, bReLoad) end

---Reads the configuration out of a finished request for an archive.
---@param pMng Vela.CAtlasMng
---@param request Vela.WebRequest
---@param bReLoad boolean
function Vela.CAtlasMng.CAtlasLoader:TryLoadUICfgData(pMng, request, bReLoad) end

---@param pMng Vela.CAtlasMng
---@param nAtlasID integer
---@param bReload boolean
function Vela.CAtlasMng.CAtlasLoader:StartLoatAtlas(pMng, nAtlasID, bReload) end

---@param pMng Vela.CAtlasMng
---@param url string
function Vela.CAtlasMng.CAtlasLoader:StartLoadOtherTexture(pMng, url) end

function Vela.CAtlasMng.CAtlasLoader:ReleaseObj() end

---A routine that has the host download an atlas's textures, and then puts them on the atlas.
---@param pMng Vela.CAtlasMng
---@param nAtlasID integer
---@param bReload boolean
---@return any
function Vela.CAtlasMng.CAtlasLoader:LoadAtlasMaterialByBundle(pMng, nAtlasID, bReload) end

---A routine that has the host download the resource that a URL's file is named after.
---@param pMng Vela.CAtlasMng
---@param url string
---@return any
function Vela.CAtlasMng.CAtlasLoader:LoadOtherTextureByAssetBundle(pMng, url) end

---Creates the registry and runs its release pass.
---@class Vela.CAtlasMng.CAtlasMngStart : Vela.Behaviour
---@overload fun(): Vela.CAtlasMng.CAtlasMngStart
Vela.CAtlasMng.CAtlasMngStart = {}

---The texture of one URL.
---@class Vela.CAtlasMng.CUITextureCache
---@field m_tex Vela.Texture? What is handed out: the fetched texture or the placeholder.
---@field m_defTex Vela.Texture? The placeholder.
---@field m_fTime number When it was first queried or last released.
---@field m_nRef integer
---@field m_bLoading boolean
---@field m_bValidTexture boolean
---@field m_bFromAssets boolean
---@field m_bQueryAssetBundleRef boolean The texture is a host's, which counts one reference on CUITextureCache.m_szResName.
---@field m_szResName string
---@field m_mainBundle Vela.AssetArchive?
---@field m_pOnLoadFunc fun(url: string, tex: Vela.Texture, bDelayLoad: boolean)?
---@overload fun(): Vela.CAtlasMng.CUITextureCache
Vela.CAtlasMng.CUITextureCache = {}

---@alias Vela.CAtlasMng.GetResURLFunction fun(szAssetsName: string): string
---@class Vela.CAtlasMng.GetResURL
Vela.CAtlasMng.GetResURL = {}

---@param szAssetsName string
---@return string
function Vela.CAtlasMng.GetResURL:Invoke(szAssetsName) end

---@param szAssetsName string
---@param callback fun(ar: any)
---@param object any
---@return any
function Vela.CAtlasMng.GetResURL:BeginInvoke(szAssetsName, callback, object) end

---@param result any
---@return string
function Vela.CAtlasMng.GetResURL:EndInvoke(result) end

---@alias Vela.CAtlasMng.IsHaveAssetFuncFunction fun(szFileName: string): boolean
---@class Vela.CAtlasMng.IsHaveAssetFunc
Vela.CAtlasMng.IsHaveAssetFunc = {}

---@param szFileName string
---@return boolean
function Vela.CAtlasMng.IsHaveAssetFunc:Invoke(szFileName) end

---@param szFileName string
---@param callback fun(ar: any)
---@param object any
---@return any
function Vela.CAtlasMng.IsHaveAssetFunc:BeginInvoke(szFileName, callback, object) end

---@param result any
---@return boolean
function Vela.CAtlasMng.IsHaveAssetFunc:EndInvoke(result) end

---@alias Vela.CAtlasMng.LPFuncAddTextureRefFunction fun(szResName: string, nChange: integer, bImmRelease: boolean)
---@class Vela.CAtlasMng.LPFuncAddTextureRef
Vela.CAtlasMng.LPFuncAddTextureRef = {}

---@param szResName string
---@param nChange integer
---@param bImmRelease boolean
function Vela.CAtlasMng.LPFuncAddTextureRef:Invoke(szResName, nChange, bImmRelease) end

---@param szResName string
---@param nChange integer
---@param bImmRelease boolean
---@param callback fun(ar: any)
---@param object any
---@return any
function Vela.CAtlasMng.LPFuncAddTextureRef:BeginInvoke(szResName, nChange, bImmRelease, callback, object) end

---@param result any
function Vela.CAtlasMng.LPFuncAddTextureRef:EndInvoke(result) end

---@alias Vela.CAtlasMng.LPFuncDownUITextureFunction fun(szMainResName: string, szAlphaResName: string): any?
---@class Vela.CAtlasMng.LPFuncDownUITexture
Vela.CAtlasMng.LPFuncDownUITexture = {}

---@param szMainResName string
---@param szAlphaResName string
---@return any?
function Vela.CAtlasMng.LPFuncDownUITexture:Invoke(szMainResName, szAlphaResName) end

---@param szMainResName string
---@param szAlphaResName string
---@param callback fun(ar: any)
---@param object any
---@return any
function Vela.CAtlasMng.LPFuncDownUITexture:BeginInvoke(szMainResName, szAlphaResName, callback, object) end

---@param result any
---@return any?
function Vela.CAtlasMng.LPFuncDownUITexture:EndInvoke(result) end

---@alias Vela.CAtlasMng.LPFuncGetLoadTextureFunction fun(szResName: string): Vela.Texture?
---@class Vela.CAtlasMng.LPFuncGetLoadTexture
Vela.CAtlasMng.LPFuncGetLoadTexture = {}

---@param szResName string
---@return Vela.Texture?
function Vela.CAtlasMng.LPFuncGetLoadTexture:Invoke(szResName) end

---@param szResName string
---@param callback fun(ar: any)
---@param object any
---@return any
function Vela.CAtlasMng.LPFuncGetLoadTexture:BeginInvoke(szResName, callback, object) end

---@param result any
---@return Vela.Texture?
function Vela.CAtlasMng.LPFuncGetLoadTexture:EndInvoke(result) end

---@alias Vela.CAtlasMng.OnLoadNetTextureFunction fun(url: string, tex: Vela.Texture?, bDelayLoad: boolean)
---@class Vela.CAtlasMng.OnLoadNetTexture
Vela.CAtlasMng.OnLoadNetTexture = {}

---@param url string
---@param tex Vela.Texture?
---@param bDelayLoad boolean
function Vela.CAtlasMng.OnLoadNetTexture:Invoke(url, tex, bDelayLoad) end

---@param url string
---@param tex Vela.Texture?
---@param bDelayLoad boolean
---@param callback fun(ar: any)
---@param object any
---@return any
function Vela.CAtlasMng.OnLoadNetTexture:BeginInvoke(url, tex, bDelayLoad, callback, object) end

---@param result any
function Vela.CAtlasMng.OnLoadNetTexture:EndInvoke(result) end

---The plain file calls of the downloader and the store's clean-up. They never throw: a failure shows as 0, −1, a null handle or a short count.
---@class Vela.CFile
Vela.CFile = {}

---0 when the file is missing.
---@param path string
---@return integer
function Vela.CFile.GetFileSize(path) end

---@param path string
function Vela.CFile.CreateDirectoriesForFile(path) end

---Opens a file to append to it (a mode that begins with "a"), replace it ("w") or change it in place ("r+").
---@param path string
---@param mode string
---@return Vela.CFile.Handle
function Vela.CFile.OpenFile(path, mode) end

---A file opened for appending is written at its end, whatever the position.
---@param handle Vela.CFile.Handle
---@param position integer
function Vela.CFile.SetFilePosition(handle, position) end

---The count of bytes that really were written.
---@param handle Vela.CFile.Handle
---@param buffer string
---@param offset integer
---@param length integer
---@return integer
function Vela.CFile.WriteFile(handle, buffer, offset, length) end

---@param handle Vela.CFile.Handle
function Vela.CFile.FlushFile(handle) end

---@param handle Vela.CFile.Handle
function Vela.CFile.CloseFile(handle) end

---0 when the file was removed, else −1. The path ends at its first 0 character, if it has one.
---@param path integer[]
---@return integer
---@overload fun(path: string): integer
function Vela.CFile.RemoveFile(path) end

---Begins a search for the regular files directly inside a directory; null when it has none.
---@param dir string
---@return any?
---@return string
function Vela.CFile.FindFirstFile(dir) end

---0 with the next file's name, or −1 when there are no more.
---@param search any
---@return integer
---@return string
function Vela.CFile.FindNextFile(search) end

---@param search any
---@return integer
function Vela.CFile.FindFileClose(search) end

---The paths of the regular files directly inside a directory, each closed by a 0 character. The array is reused: copy a path to keep it.
---@param dir string
---@return integer[][]
function Vela.CFile.EnumerateFiles(dir) end

---An open file, or none.
---@class Vela.CFile.Handle
---@field IsNull boolean
---@overload fun(): Vela.CFile.Handle
Vela.CFile.Handle = {}

---A 2D character: its record, its parts, its name label and its step from one cell to the next.
---@class Vela.CSAvater
---@field eObject Vela.EntityObject
---@field mPaths Vela.Int2[] The cells still to walk. Cell (0, 0) ends the path.
---@field head Vela.CSHead?
---@field Model Vela.CSModel?
---@field mSpeed number World units per second.
---@field mAdjustStepTime number The seconds that a step from one cell to the next takes.
---@field OldCell Vela.Vector3 The cell that the current step started from.
---@field NewCell Vela.Vector3 The cell last taken from the path.
---@field GridX integer
---@field GridY integer
---@field IsCanSetAction boolean
---@field CacheTransform Vela.Transform? The transform that walking moves, besides the model's parent.
---@field Moveing boolean
---@overload fun(entity: Vela.EntityObject): Vela.CSAvater
Vela.CSAvater = {}

---Loads a model's frame sheet for an action into a part.
---@param id integer
---@param action string
---@param type Vela.AnimationType
function Vela.CSAvater:setModelAtlas(id, action, type) end

---Changes the motion and loads its sheets, even if it is the same. One without sheets keeps the old ones.
---@param motion Vela.CSMotion
---@param isForceSet? boolean
---@param stopType? Vela.EActionStopFrameType
function Vela.CSAvater:setAction(motion, isForceSet, stopType) end

---Faces along the current step, whatever the argument.
---@param target Vela.Vector3
---@overload fun(self: Vela.CSAvater, direction: Vela.CSDirection)
function Vela.CSAvater:SetDirection(target) end

---@param root Vela.Transform
function Vela.CSAvater:InitHead(root) end

---Takes the next cell off the path; zero when there is none.
---@return Vela.Vector3
function Vela.CSAvater:NextTarget() end

---Sets the speed at which a step in that direction takes stepTime, and gives it.
---@param direction Vela.CSDirection
---@param stepTime number
---@return number
function Vela.CSAvater:GetAndAddSpeed(direction, stepTime) end

---The owner calls this once a frame.
function Vela.CSAvater:Update() end

function Vela.CSAvater:UpdatePosition() end

---A part of a character: a scene object, and the sprite that shows it.
---@class Vela.CSBaseAnimation
---@field Sprite Vela.CSSpriteBase
---@field Go Vela.SceneObject
---@field CahcheTrans Vela.Transform
---@overload fun(go: Vela.SceneObject, sprite: Vela.CSSpriteBase): Vela.CSBaseAnimation
Vela.CSBaseAnimation = {}

---The size of the current frame in pixels.
---@return Vela.Vector2
function Vela.CSBaseAnimation:getSpriteUV() end

---A style of damage numbers that is prepared in a CSDamageStyleConfig.
---@class Vela.CSDamageStyle : Vela.DamageMotion
---@field atlas Vela.CSSpriteAtlas?
---@overload fun(): Vela.CSDamageStyle
Vela.CSDamageStyle = {}

---The prepared styles of damage numbers.
---@class Vela.CSDamageStyleConfig : Vela.SettingsAsset
---@field styles Vela.CSDamageStyle[]
---@overload fun(): Vela.CSDamageStyleConfig
Vela.CSDamageStyleConfig = {}

---The eight ways a 2D character faces, clockwise on the screen.
---@enum Vela.CSDirection
Vela.CSDirection = {
    Up = 0,
    Right_Up = 1,
    Right = 2,
    Right_Down = 3,
    Down = 4,
    Left_Down = 5,
    Left = 6,
    Left_Up = 7,
    None = 8,
}

---The name over a 2D character.
---@class Vela.CSHead : Vela.Behaviour
---@field ActorName Vela.CSLabel?
---@overload fun(): Vela.CSHead
Vela.CSHead = {}

function Vela.CSHead:Initialization() end

---@param name string?
function Vela.CSHead:setActorName(name) end

---A label that refills itself, at most once a frame, whenever it is dirty.
---@class Vela.CSLabel : Vela.CSOutlineLabel
---@overload fun(): Vela.CSLabel
Vela.CSLabel = {}

---Adds a callback for whenever any font's texture has been repacked.
---@param callback fun(font: Vela.Font)?
function Vela.CSLabel.RegFontRebuild(callback) end

---@param callback fun(font: Vela.Font)?
function Vela.CSLabel.UnRegFontRebuild(callback) end

---@param font Vela.Font
function Vela.CSLabel.OnFontRebuildCallBack(font) end

---Shows two texts in a row, each in its own colour.
---@param left string?
---@param right string?
---@param color1 Vela.Color
---@param color2 Vela.Color
function Vela.CSLabel:SetTwoColTex(left, right, color1, color2) end

---@alias Vela.CSLabel.OnTextureRebuildCallbackFunction fun(font: Vela.Font)
---@class Vela.CSLabel.OnTextureRebuildCallback
Vela.CSLabel.OnTextureRebuildCallback = {}

---@param font Vela.Font
function Vela.CSLabel.OnTextureRebuildCallback:Invoke(font) end

---@param font Vela.Font
---@param callback fun(ar: any)
---@param object any
---@return any
function Vela.CSLabel.OnTextureRebuildCallback:BeginInvoke(font, callback, object) end

---@param result any
function Vela.CSLabel.OnTextureRebuildCallback:EndInvoke(result) end

---Odds and ends of the 2D world.
---@class Vela.CSMisc : Vela.Behaviour
---@field IsDllSafe boolean
---@overload fun(): Vela.CSMisc
Vela.CSMisc = {}

---A pair of whole coordinates, such as a cell of the map.
---@class Vela.CSMisc.Dot2
---@field x integer
---@field y integer
---@field Zero Vela.CSMisc.Dot2
---@overload fun(): Vela.CSMisc.Dot2
---@overload fun(x: integer, y: integer): Vela.CSMisc.Dot2
Vela.CSMisc.Dot2 = {}

---@param a Vela.CSMisc.Dot2
---@param b Vela.CSMisc.Dot2
---@return integer
function Vela.CSMisc.Dot2.DistancePow2(a, b) end

function Vela.CSMisc.Dot2:Clear() end

---@param other Vela.CSMisc.Dot2
---@return boolean
---@overload fun(self: Vela.CSMisc.Dot2, xx: integer, yy: integer): boolean
function Vela.CSMisc.Dot2:Equal(other) end

---@return Vela.CSMisc.Dot2
function Vela.CSMisc.Dot2:Abs() end

---The sign of each component.
---@return Vela.CSMisc.Dot2
function Vela.CSMisc.Dot2:Normal() end

---@return integer
function Vela.CSMisc.Dot2:NormalX() end

---@return integer
function Vela.CSMisc.Dot2:NormalY() end

---@param value integer
---@return integer
function Vela.CSMisc.Dot2:NomalInternal(value) end

---The squared length.
---@return integer
function Vela.CSMisc.Dot2:Pow2() end

---@param other Vela.CSMisc.Dot2
---@return boolean
function Vela.CSMisc.Dot2:Equals(other) end

---@return integer
---@return integer
function Vela.CSMisc.Dot2:Deconstruct() end

---The parts of a 2D character, which share one motion and one direction.
---@class Vela.CSModel
---@field root Vela.Transform?
---@field Top Vela.SceneObject
---@field Parts any The parts by AnimationType.
---@field CurActionFps integer
---@field lastMotion integer
---@field lastDirection integer
---@field lastMotionBeginTime number
---@field Action Vela.CSMotion
---@field Direction Vela.CSDirection
---@overload fun(name: string, transform: Vela.Transform?): Vela.CSModel
Vela.CSModel = {}

---Starts another motion from its first frame. The caller then brings the frame sheets.
---@param motion Vela.CSMotion
---@param isForceSet? boolean
---@param stopType? Vela.EActionStopFrameType
function Vela.CSModel:setAction(motion, isForceSet, stopType) end

---Gives a part, which is created if need be, the sprites of a request. The part takes the handle over.
---@param request Vela.AssetRequest?
---@param type Vela.AnimationType
---@param id integer
function Vela.CSModel:setModelAtlas(request, type, id) end

---Makes an object the part of that type, unless there is one. Only the body casts a shadow.
---@param go Vela.SceneObject
---@param type Vela.AnimationType
function Vela.CSModel:newPart(go, type) end

---A new child of the top object.
---@param name string
---@return Vela.SceneObject
function Vela.CSModel:NewObject(name) end

---@param direction Vela.CSDirection
---@param isForceSet? boolean
function Vela.CSModel:setDirection(direction, isForceSet) end

function Vela.CSModel:SwitchAction() end

function Vela.CSModel:SwitchActionDirection() end

---@param motion Vela.CSMotion
---@overload fun(self: Vela.CSModel, fps: integer)
function Vela.CSModel:SetFPS(motion) end

---@param bl boolean
function Vela.CSModel:SetLoop(bl) end

---@param motion Vela.CSMotion
function Vela.CSModel:SetCurrentNames(motion) end

---@param motion Vela.CSMotion
---@param stopType Vela.EActionStopFrameType
function Vela.CSModel:SetStopFrameType(motion, stopType) end

---@param isReset? boolean
function Vela.CSModel:Play(isReset) end

function Vela.CSModel:InitPartDepath() end

---Steps every part's frame player.
function Vela.CSModel:Update() end

---@param type Vela.AnimationType
---@return Vela.Material?
function Vela.CSModel:getShareMat(type) end

---@param type Vela.AnimationType
---@param mat Vela.Material?
---@param color Vela.Vector4
---@param greyColor Vela.Vector4
function Vela.CSModel:SetShareMat(type, mat, color, greyColor) end

---All parts lie at one depth; the later one is drawn over the earlier.
---@return integer
function Vela.CSModel:getDepth() end

---Does nothing; see CSModel.setDirection.
function Vela.CSModel:changeDir() end

---Does nothing; equipment changes with the next CSModel.setModelAtlas.
function Vela.CSModel:ReplaceEquip() end

---Only forgets the last motion and direction. The parts go with their scene objects.
function Vela.CSModel:Destroy() end

---What a 2D character is doing.
---@enum Vela.CSMotion
Vela.CSMotion = {
    Stand = 0,
    run = 1,
    Attack = 2,
    Dead = 3,
}

---A text of several lines, each a clone of a template label.
---@class Vela.CSMultiLabel : Vela.Behaviour
---@field template Vela.CSLabel?
---@field anchorX integer Every line's CSOutlineLabel.anchor.
---@field SpaceX integer Every line's character spacing.
---@field anchorY integer 0 centres the lines on the origin, 1 runs them down from it, anything else stacks them upward.
---@field SpaceY integer The distance between lines.
---@field text string?
---@overload fun(): Vela.CSMultiLabel
Vela.CSMultiLabel = {}

---Lays the text out again. Surplus line labels are kept, empty.
function Vela.CSMultiLabel:ForceText() end

---An unlimited free list of objects of one type, handed out in the order they came back.
---@class Vela.CSObjectPool
---@overload fun(type: table): Vela.CSObjectPool
Vela.CSObjectPool = {}

---@return any
function Vela.CSObjectPool:GetPoolItem() end

---Takes the object back, once however often it is offered. The flag has no effect.
---@param item any
---@param isDestroyResImmi? boolean
function Vela.CSObjectPool:ReleasePoolItem(item, isDestroyResImmi) end

function Vela.CSObjectPool:Clear() end

---One line of text in the world, a unit to a font pixel. Its properties mark it dirty and its fields do not; either way it changes only on CSOutlineLabel.Fill. CSLabel does that by itself.
---@class Vela.CSOutlineLabel : Vela.Behaviour
---@field isReleaseOther boolean For the scripts' own use.
---@field excursion Vela.Vector2[]? The first entry shifts every label without a shader outline. When null, the next fill builds it.
---@field font Vela.Font?
---@field anchor integer 1 starts the text at the origin, 2 ends it there, anything else centres it.
---@field mfontSize integer 0 is the font's own size.
---@field mSpaceX number
---@field mIsoutLine boolean
---@field mOutlineDelta Vela.Vector2
---@field mOutColor Vela.Color
---@field mColor Vela.Color
---@field mColor2 Vela.Color
---@field rightIndex integer The first character in CSOutlineLabel.mColor2; below 1 there is none.
---@field SethalfWidth fun(obj: number)? Told CSOutlineLabel.halfWidth by every fill of a text that is not empty.
---@field halfWidth number
---@field IsApplyFill boolean Whether something visible has changed since the last fill.
---@field CaheTransform Vela.Transform
---@field NeedRebuild integer The late passes left until a refill that is forced because a glyph was missing.
---@field text string?
---@field fontSize integer Glyphs of a new size arrive with the next text, or else within 30 frames.
---@field SpaceX number Added after every character but the last.
---@field color Vela.Color
---@field OutColor Vela.Color Only stored: the outline's colour is the material's.
---@field OutlineDelta Vela.Vector2 The outline's thickness in font pixels.
---@field IsoutLine boolean
---@field IsShaderOutline boolean
---@field CustomMaterial Vela.Material? Used in place of the font's shared label material. Every fill gives it the font's texture.
---@field HalfWidth number
---@overload fun(): Vela.CSOutlineLabel
Vela.CSOutlineLabel = {}

---Tells the outlined labels' material the size of the font's texture.
---@param font Vela.Font
function Vela.CSOutlineLabel.ResetMaterialFontSize(font) end

---Drops the shared buffers and destroys the label materials. A label gets a new one with its next fill.
function Vela.CSOutlineLabel.Clear() end

---The four diagonal neighbours of a point, and the point. Only the first call's arguments count.
---@param vec Vela.Vector2
---@param offset Vela.Vector2
---@return Vela.Vector2[]
function Vela.CSOutlineLabel.GetExcursion(vec, offset) end

---Sets a different text and shows it at once.
---@param value string?
function Vela.CSOutlineLabel:ForceText(value) end

---@param rightIndex integer
---@param color Vela.Color
function Vela.CSOutlineLabel:SetRightColor(rightIndex, color) end

---Sets the label up as a copy of another, in that one's outline colour. The glyph list is shared.
---@param glyphs Vela.Glyph[]?
---@param halfWidth number
---@param font Vela.Font?
---@param outColor Vela.Color
---@param outlineDelta Vela.Vector2
---@param text string?
---@param anchor integer
---@param customMaterial Vela.Material?
function Vela.CSOutlineLabel:SetData(glyphs, halfWidth, font, outColor, outlineDelta, text, anchor, customMaterial) end

---Lets go of the mesh without destroying it, as a clone must with its template's.
function Vela.CSOutlineLabel:ClearShareMesh() end

---Refills the label after its font's texture was repacked.
---@param font Vela.Font
function Vela.CSOutlineLabel:OnFontTextureChanged(font) end

---Rebuilds the mesh. Before the label was first active, or without a font, it only stays dirty.
function Vela.CSOutlineLabel:Fill() end

---A character that walks a path. Set CSAvater.CacheTransform, give it a first action, fill CSAvater.mPaths, turn CSAvater.Moveing on and call CSAvater.Update every frame.
---@class Vela.CSPlayer : Vela.CSAvater
---@overload fun(eObject: Vela.FighterObject, root: Vela.Transform?): Vela.CSPlayer
Vela.CSPlayer = {}

---Tints the body and the weapon.
---@param color Vela.Vector4
function Vela.CSPlayer:SetShaderName(color) end

---The live 2D map, which the scripts drive. Everything below its root is in map pixels: columns grow along +x, rows along -z, and the ground is y = 0. The camera looks down at an angle, so depths are stretched to look square again.
---@class Vela.CSPreScene
---@field SceneScaleValue number The map pixels in a world unit.
---@field CameraRotation number The camera's pitch in degrees.
---@field CellTextureScale Vela.Vector3
---@field ContentSize Vela.Vector2 The size of the view at zoom 1.
---@field sCameraSize number Half the camera's height at zoom 1, in world units.
---@field Sington Vela.CSPreScene?
---@field PixelRatio number The world units in a map pixel; 0 before the world is entered.
---@field halfScreenHor number
---@field halfScreenVer number
---@field mCameraSizeScale number
---@field mViewSize Vela.Vector2 The map pixels around the camera's parent whose slices are kept loaded.
---@field mIsInWorld boolean
---@field mGameObject Vela.SceneObject?
---@field mWorld Vela.SceneObject?
---@field mCahceWorldTrans Vela.Transform?
---@field mTerrainAnchor Vela.Transform?
---@field mCamera Vela.Camera?
---@field mDebugAnchor Vela.Transform?
---@field UnitSliceWidth number
---@field UnitSliceHeight number
---@field UnitMapCellWidth number
---@field UnitMapCellHeight number
---@field FormatMapDataFile string
---@field FormatMiniMapFile string
---@field FormatSliceFile string
---@field mMapInfoRequest Vela.BaseRequest? A handle of the scripts, which CSPreScene.Cleanup releases for them.
---@field mMapTemplateRequest Vela.BaseRequest? Set while the slice template loads, and after it failed to.
---@field mMapDataRequest Vela.BaseRequest?
---@field mMiniMapRequest Vela.BaseRequest?
---@field mMapWidth number In map pixels, rounded up to whole slices.
---@field mMapHeight number
---@field mMapCols integer
---@field mMapRows integer
---@field mSliceCols integer
---@field mSliceRows integer
---@field mMapID string?
---@field mMapDataID string?
---@field mMapDataFile string?
---@field mMiniMapFile string?
---@field mOnLoadMapDataCallback fun()?
---@field mMapData2DGrid Vela.mapData2DRectGrid?
---@field mMiniMapGameObject Vela.SceneObject?
---@field mMiniMapSprite Vela.CSSprite?
---@field mDebugCells any By the cell's index, counted from 1.
---@field mDrawDebugCell boolean
---@field mCurrentSlices any By index: every slice that is in view or not unloaded yet.
---@field SceneScale Vela.Vector3
---@field TerrainScale number The stretch of depths that undoes the camera's foreshortening.
---@field CameraOffset Vela.Vector3 The camera's place relative to its parent, in map pixels.
---@field XRange Vela.Vector2 The map's extent along x in world units. It is worked out once; set it to zero after a change of map.
---@field YRange Vela.Vector2 The same along z.
---@field IsInWorld boolean
---@field World Vela.SceneObject?
---@field CahceWorldTrans Vela.Transform?
---@field TerrainAnchor Vela.Transform?
---@field Camera Vela.Camera?
---@field OnLoadMapDataCB fun()? Runs when a map's walk grid has been read.
---@overload fun(): Vela.CSPreScene
Vela.CSPreScene = {}

---Makes a new instance the live one. The one before is not cleaned up.
---@return Vela.CSPreScene
function Vela.CSPreScene.CreatePreLoading() end

function Vela.CSPreScene:Init() end

---Builds the root, the camera, the anchors and the minimap.
function Vela.CSPreScene:EnterWorld() end

---Hangs the main camera, or a new one, under "CameraParent", which the scripts move to scroll.
function Vela.CSPreScene:CreateCamera() end

---Zooms; a scale above 1 comes nearer.
---@param scale number
function Vela.CSPreScene:SetCameraSizeScale(scale) end

---Does nothing: the map's camera has one direction only.
---@param dir integer
function Vela.CSPreScene:ResetCameraPosition(dir) end

---The walk-grid cell at a world position. It rounds towards zero, so just off the map is still cell 0.
---@param pos Vela.Vector3
---@return Vela.Int2
function Vela.CSPreScene:WorldToTile(pos) end

---The world position of a walk-grid cell's centre.
---@param tx integer
---@param ty integer
---@return number
---@return number
---@return number
---@overload fun(self: Vela.CSPreScene, tile: Vela.Int2): number, number, number
function Vela.CSPreScene:TileToWorld(tx, ty) end

---Leaves the world and releases all that it holds. It can be entered again from the next frame on.
function Vela.CSPreScene:Cleanup() end

---@return Vela.mapData2DRectGrid?
function Vela.CSPreScene:GetMapData2DPtr() end

function Vela.CSPreScene:LoadMapTemplate() end

---@param mapID string
---@param mapDataID string
function Vela.CSPreScene:LoadMap(mapID, mapDataID) end

---@param mapDataFile string
function Vela.CSPreScene:LoadMapData(mapDataFile) end

function Vela.CSPreScene:ReverseDrawDebugCell() end

function Vela.CSPreScene:CleanupDebugCell() end

---Works out which cells the overlay needs. One whose kind has changed goes first, and is made anew later.
function Vela.CSPreScene:UpdateDebugCell() end

---Shows a cell's coordinates near its north-west corner for a moment.
---@param cell Vela.Int2
function Vela.CSPreScene:TouchCell(cell) end

---Works out which slices the view needs. CSPreScene.Tick loads and unloads them.
function Vela.CSPreScene:CalcViewSlices() end

---Starts one slice load or does one unload, and does the same for the overlay.
function Vela.CSPreScene:Tick() end

---The 48 x 32 pixel cells of the tile world, whose rows grow downward. The walk grid's cells are others.
---@class Vela.CSSceneCell : Vela.Behaviour
---@field CellSize Vela.Vector2
---@field CellHalfSize Vela.Vector2
---@field VerticalCount integer The cells along x in a terrain window.
---@field HorizontalCount integer The cells along y in a terrain window.
---@overload fun(): Vela.CSSceneCell
Vela.CSSceneCell = {}

---The cell's top-left corner.
---@param cellX integer
---@param cellY integer
---@return Vela.Vector2
function Vela.CSSceneCell.GetLocalPositionByIndex(cellX, cellY) end

---The cell's centre.
---@param cellX integer
---@param cellY integer
---@return Vela.Vector2
function Vela.CSSceneCell.GetLocalPosition2ByIndex(cellX, cellY) end

---The cell's centre in the live map's world; zero while there is none.
---@param cellX integer
---@param cellY integer
---@return Vela.Vector2
function Vela.CSSceneCell.GetWorldPositionByIndex(cellX, cellY) end

---Unique while the type stays below 10 and the row below 10,000.
---@param cellX integer
---@param cellY integer
---@param type integer
---@return integer
function Vela.CSSceneCell.GetKeyByIndex(cellX, cellY, type) end

---Materials by the object they are for and by look, each made on first use.
---@class Vela.CSShareMaterial
---@field TypeToShaderName any The shader of every look but the last, which has none of its own.
---@overload fun(): Vela.CSShareMaterial
Vela.CSShareMaterial = {}

---The name of the look's shader; empty when it has none of its own.
---@param type Vela.EShareMatType
---@return string
function Vela.CSShareMaterial:GetShader(type) end

---@param obj Vela.EngineObject?
---@param type Vela.EShareMatType
---@param shaderName? string?
---@return Vela.Material?
function Vela.CSShareMaterial:GetShareMat(obj, type, shaderName) end

---One further material for each object, apart from those of the looks.
---@param obj Vela.EngineObject?
---@param shaderName string?
---@return Vela.Material?
function Vela.CSShareMaterial:GetShaderMatByYeMan(obj, shaderName) end

---A material that is not cached, with the named shader or else that of the look.
---@param type Vela.EShareMatType
---@param shaderName? string?
---@return Vela.Material
function Vela.CSShareMaterial:GetNewMaterial(type, shaderName) end

---Forgets the materials without destroying them.
function Vela.CSShareMaterial:Clear() end

---One textured quad, a unit to a pixel. Its picture is a tile-atlas frame, or else a frame of a model atlas, or else a whole texture. Set the material before the source: only a source or a frame name builds the quad.
---@class Vela.CSSprite : Vela.CSSpriteBase
---@field ShoadowSprite Vela.CSSprite? The sprite that shows the same frame names as this one.
---@field LastShaderColor Vela.Color
---@field LastShaderGrey Vela.Color
---@field getShadowSprite Vela.CSSpriteBase?
---@field Picture Vela.Texture? A whole texture, centred. One without a name is not shown.
---@field SpriteData Vela.MapSpriteData?
---@field Atlas Vela.SpriteAtlas? Once set, an atlas of another name is ignored: refill the same one and set it again, or set null first.
---@field getAtlas Vela.SpriteAtlas?
---@field SpriteName string Setting it shows that frame, on the shadow too.
---@field MainMaterial Vela.Material? The sprite's own material, or else the one that all sprites of its model atlas share.
---@field Texture Vela.Texture?
---@overload fun(): Vela.CSSprite
Vela.CSSprite = {}

---Chooses the source again and rebuilds the quad.
function Vela.CSSprite:UpdateSpriteData() end

---Rebuilds the quad. With a model atlas that lacks the frame, the quad stays as it is.
---@param name string?
function Vela.CSSprite:UpdateSprite(name) end

function Vela.CSSprite:RemovePoolItem() end

---Does nothing: the transform places the sprite.
function Vela.CSSprite:SetPosition() end

---Outlines a rectangle for this frame. Despite their names, the last two values are its far edges.
---@param sx number
---@param sy number
---@param width number
---@param height number
function Vela.CSSprite.DrawRect2(sx, sy, width, height) end

---As CSSprite.DrawRect2, with every corner scaled.
---@param sx number
---@param sy number
---@param width number
---@param height number
---@param PixelRatio number
function Vela.CSSprite.DrawRect(sx, sy, width, height, PixelRatio) end

---Builds a tile frame, with the origin at the lower left of the untrimmed picture.
---@param data Vela.MapSpriteData
---@overload fun(self: Vela.CSSprite)
---@overload fun(self: Vela.CSSprite, spriteData: Vela.Sprite)
function Vela.CSSprite:AssignSpriteUV(data) end

---A copy of the corners; null before the first build.
---@return Vela.Vector3[]?
function Vela.CSSprite:GetMeshVertices() end

---Empties the quad and takes its material off. The components stay.
function Vela.CSSprite:ResetMesh() end

---Destroys the mesh, its two components and the material, even one that other sprites share.
function Vela.CSSprite:DestroyAll() end

---A record in which a script can describe a list of frames. The sprite does not read it.
---@class Vela.CSSprite.Data
---@field s string
---@field frameCount integer
---@field name string
---@field atlasName string
---@field spriteName string
---@overload fun(): Vela.CSSprite.Data
Vela.CSSprite.Data = {}

---One animated part of a 2D character, perhaps with a shadow on the ground.
---@class Vela.CSSpriteAnimation : Vela.CSBaseAnimation
---@field FrameAni Vela.PelBaseFrame
---@field SpriteUvGoTrans Vela.Transform
---@field Box Vela.BoxCollider? For the owner's own use.
---@field isHasBox boolean For the owner's own use.
---@field getSprite Vela.CSSpriteBase
---@field ShadowData Vela.ShadowData?
---@field Run boolean
---@overload fun(go: Vela.SceneObject, isHasShoadow: boolean): Vela.CSSpriteAnimation
Vela.CSSpriteAnimation = {}

---Takes an atlas, or the same one refilled, and shows its current frame for the direction.
---@param atlas Vela.SpriteAtlas
---@param direction Vela.CSDirection
function Vela.CSSpriteAnimation:setAtlas(atlas, direction) end

---Faces a direction from the next frame on. Those to the left are the mirror images of those to the right.
---@param direction Vela.CSDirection
---@param isReset? boolean
function Vela.CSSpriteAnimation:UpdateAnimationsNames(direction, isReset) end

---@param fps integer
function Vela.CSSpriteAnimation:SetFPS(fps) end

---Also starts the player.
---@param bl boolean
function Vela.CSSpriteAnimation:SetLoop(bl) end

---@return boolean
function Vela.CSSpriteAnimation:getLoop() end

---The seconds of one pass.
---@return number
function Vela.CSSpriteAnimation:getTime() end

---@param motion Vela.CSMotion
function Vela.CSSpriteAnimation:SetCurrentNames(motion) end

---@param motion Vela.CSMotion
---@param stopType Vela.EActionStopFrameType
function Vela.CSSpriteAnimation:SetStopFrameType(motion, stopType) end

---@param isReset? boolean
function Vela.CSSpriteAnimation:Play(isReset) end

function Vela.CSSpriteAnimation:Update() end

---Whether a one-shot action, named by motion, is on its last frame.
---@param motion string
---@param m Vela.CSMotion
---@return boolean
function Vela.CSSpriteAnimation:EndOfAction(motion, m) end

---@param name string
function Vela.CSSpriteAnimation:SetSprite(name) end

---@param isShow boolean
function Vela.CSSpriteAnimation:ShowShadow(isShow) end

---@param depth number
function Vela.CSSpriteAnimation:setAniGoDepth(depth) end

function Vela.CSSpriteAnimation:SetShodowDepath() end

---@return Vela.Vector3
function Vela.CSSpriteAnimation:getAniPosition() end

---Makes the shadow fainter for a see-through tint. The shadow tint is one for all characters.
---@param color Vela.Vector4
function Vela.CSSpriteAnimation:SetShaodwShader(color) end

function Vela.CSSpriteAnimation:ClearAtlas() end

---Destroys what the sprite and its shadow draw with, and gives the frame sheet back.
function Vela.CSSpriteAnimation:Destroy() end

---Sprites by name, prepared as an asset.
---@class Vela.CSSpriteAtlas : Vela.SettingsAsset
---@field spriteList Vela.Sprite[] After changing it, call CSSpriteAtlas.UpdateData or CSSpriteAtlas.UpdateDataChar.
---@field MainTexture Vela.Texture?
---@overload fun(): Vela.CSSpriteAtlas
Vela.CSSpriteAtlas = {}

function Vela.CSSpriteAtlas:UpdateData() end

---@param name string?
---@return Vela.Sprite?
function Vela.CSSpriteAtlas:GetSprite(name) end

function Vela.CSSpriteAtlas:UpdateDataChar() end

---@param c integer
---@return Vela.Sprite?
function Vela.CSSpriteAtlas:GetSpriteChar(c) end

---A CSSpriteAtlas in which each sprite draws the first character of its name.
---@class Vela.CSSpriteAtlasChar : Vela.CSSpriteAtlas
---@overload fun(): Vela.CSSpriteAtlasChar
Vela.CSSpriteAtlasChar = {}

function Vela.CSSpriteAtlasChar:UpdateDic() end

---What frame players and characters need of a sprite, and the state of its one quad.
---@class Vela.CSSpriteBase : Vela.Behaviour
---@field angle number How far slanted sprites lean, in degrees.
---@field isSlant boolean Lays the quad down like a shadow on the ground.
---@field isNegative boolean Slants to the other side.
---@field IsInit boolean True once the sprite has had its first frame.
---@field IsUVChange boolean Set whenever the quad is rebuilt; whoever watches it clears it.
---@field CacheTrans Vela.Transform
---@field getUV Vela.Vector2 The size in pixels of the frame that was last built.
---@field SpriteName string
---@field MainMaterial Vela.Material?
---@field LastShaderGrey Vela.Color
---@field getShadowSprite Vela.CSSpriteBase?
---@field getAtlas Vela.SpriteAtlas?
---@field Texture Vela.Texture? The main texture of CSSpriteBase.MainMaterial.
---@field InitSetSpriteName string A frame name that takes effect on the sprite's first frame, or at once when that is past.
---@overload fun(): Vela.CSSpriteBase
Vela.CSSpriteBase = {}

---Gives a transform a scale together with the next model-atlas frame, so that mirror and frame change as one.
---@param trans Vela.Transform
---@param vec Vela.Vector3
function Vela.CSSpriteBase:ApplyScaleTrans(trans, vec) end

---@param mat Vela.Material?
---@param color Vela.Vector4
---@param greyColor Vela.Vector4
function Vela.CSSpriteBase:SetShader(mat, color, greyColor) end

---Destroys what the sprite draws with. The component itself stays.
function Vela.CSSpriteBase:Destroy() end

---A floating number that moves and fades as its style says, and then returns itself to the instance pool.
---@class Vela.CSSpriteDamageLabel : Vela.GlyphMeshLabel
---@field isReleaseOther boolean For the scripts' own use.
---@field style Vela.CSDamageStyleConfig? For the scripts' own use.
---@field headText string? For the scripts' own use.
---@field type integer The index of the run-time style whose glyphs are drawn.
---@overload fun(): Vela.CSSpriteDamageLabel
Vela.CSSpriteDamageLabel = {}

---Starts the number. With no run-time style at that index, nothing happens.
---@param stype integer
---@param text string?
---@param offset Vela.Vector3
---@param scaleRatio? number
---@param offsetTime? number
---@param xAngle? number
---@param yAngle? number
function Vela.CSSpriteDamageLabel:StartPlay(stype, text, offset, scaleRatio, offsetTime, xAngle, yAngle) end

---Plays the frames of its sprite's model atlas that face the atlas's direction.
---@class Vela.CSSpriteFrame : Vela.PelSpriteFrame
---@overload fun(): Vela.CSSpriteFrame
Vela.CSSpriteFrame = {}

---One sprite that can be cut to a share of its width, as for a progress bar.
---@class Vela.CSSpriteMesh : Vela.SpriteMeshBase
---@field SpriteMaterialCache any One material for each sprite name, whatever atlas or material it first came with.
---@field Type Vela.ESpriteMeshType Takes effect with the next fill.
---@field Picture Vela.Sprite?
---@field SpriteAtlas Vela.CSSpriteAtlas?
---@field SpriteName string?
---@field fillAmount number The share of the width that shows, from 0 to 1.
---@overload fun(): Vela.CSSpriteMesh
Vela.CSSpriteMesh = {}

---The material of a sprite name; the first request makes it as a copy of SpriteMeshBase.mat.
---@param spriteName string
---@return Vela.Material?
function Vela.CSSpriteMesh:CreateOrGetMaterialCache(spriteName) end

---Replaces the material with a copy of itself, once.
function Vela.CSSpriteMesh:CreateNewMaterial() end

---A text of glyph sprites. A character without a glyph takes no room. Labels share the material they are given.
---@class Vela.CSSpriteMeshAtlasLabel : Vela.GlyphMeshLabel
---@field isReleaseOther boolean For the scripts' own use.
---@field SpriteAtlas Vela.CSSpriteAtlasChar?
---@overload fun(): Vela.CSSpriteMeshAtlasLabel
Vela.CSSpriteMeshAtlasLabel = {}

---A bar made of a tiled sprite renderer, which repeats its sprite and cuts it instead of squeezing it.
---@class Vela.CSSpriteRender : Vela.Behaviour
---@field spriteRender Vela.SpriteRenderer? When not set, the object's own is taken and switched to tiled drawing.
---@field originLocalPosition Vela.Vector3 The position of the full bar.
---@field originSize Vela.Vector2 The size of the full bar.
---@field anchor integer 1 keeps the left edge in place and 0 the centre. With any other, the bar does not change.
---@field fillAmount number
---@field sprite Vela.Sprite?
---@overload fun(): Vela.CSSpriteRender
Vela.CSSpriteRender = {}

function Vela.CSSpriteRender:Fill() end

---A text made of one child sprite renderer for each glyph. Surplus children are kept, inactive.
---@class Vela.CSSpriteRenderAtlasLabel : Vela.Behaviour
---@field template Vela.CSSpriteRender?
---@field anchor integer 0 centres the text on the origin, 2 ends it there, anything else starts it there.
---@field spriteAtlas Vela.CSSpriteAtlasChar?
---@field SpaceX number
---@field text string?
---@field TotalWidth number The width of the glyphs, each with its spacing, the last one too.
---@field Count integer The number of glyphs placed.
---@overload fun(): Vela.CSSpriteRenderAtlasLabel
Vela.CSSpriteRenderAtlasLabel = {}

function Vela.CSSpriteRenderAtlasLabel:Fill() end

function Vela.CSSpriteRenderAtlasLabel:UpdatePos() end

---Destroys every child at once.
function Vela.CSSpriteRenderAtlasLabel:Clear() end

---A shared text builder that keeps its text between calls. Main thread only.
---@class Vela.CSStringBuilder
---@field SB Vela.CSStringBuilder
---@overload fun(): Vela.CSStringBuilder
Vela.CSStringBuilder = {}

---@param str string?
---@return any
---@overload fun(str0: string?, str1: string?): any
---@overload fun(str0: string?, str1: string?, str2: string?): any
---@overload fun(str0: string?, str1: string?, str2: string?, str3: string?): any
---@overload fun(str0: string?, str1: string?, str2: string?, str3: string?, str4: string?): any
---@overload fun(str0: string?, str1: string?, str2: string?, str3: string?, str4: string?, str5: string?): any
---@overload fun(...: any?): any
function Vela.CSStringBuilder.Append(str) end

function Vela.CSStringBuilder.Clear() end

---@return string
function Vela.CSStringBuilder.ToString() end

---The visible part of a tile map: its tiles by cell, and the strips of cells that enter and leave as it moves. A driver moves the rectangles, fills the entering strips and clears the two lists. Lengths are pixels, and rows run towards -y.
---@class Vela.CSTerrain
---@field mTerrainCells any The tiles by CSSceneCell.GetKeyByIndex.
---@field terrainCellPool Vela.CSObjectPool
---@field add Vela.IntRect[] The strips that enter.
---@field del Vela.IntRect[] The strips that leave.
---@field mMapId string
---@field mTextureTileParent Vela.Transform?
---@field mTextureSmtileParent Vela.Transform?
---@field mTextureObjParent Vela.Transform?
---@field mSize Vela.Vector2
---@field VisionX integer Half the window's width, in cells.
---@field VisionY integer Half the window's height, in cells.
---@field ObjAddVisionY integer The rows below the window whose objects may still reach up into it.
---@field xTerrainCount integer
---@field yTerrainCount integer
---@field mTileRect Vela.IntRect
---@field mObjRect Vela.IntRect
---@field mOldTileRect Vela.IntRect
---@field mOldObjRect Vela.IntRect
---@field coord Vela.CSMisc.Dot2
---@field temCoord Vela.CSMisc.Dot2
---@field mDot2 Vela.CSMisc.Dot2
---@field Name string
---@field Entity Vela.Transform
---@field CameraTrans Vela.Transform?
---@field NewSize Vela.Vector2
---@field OldSize Vela.Vector2
---@field CurLoadProgress number Always complete: tiles arrive while the game goes on.
---@overload fun(name: string, parent: Vela.Transform, mapid: string): Vela.CSTerrain
Vela.CSTerrain = {}

---@param cellX integer
---@param cellY integer
---@return integer
function Vela.CSTerrain.GetKey(cellX, cellY) end

---@param mapid string
function Vela.CSTerrain:Build(mapid) end

---Makes this the window that the loader works for.
function Vela.CSTerrain:ConnectLoader() end

---Empties the window, as a jump to a place out of view requires.
function Vela.CSTerrain:Reset() end

function Vela.CSTerrain:UnloadAllTile() end

---Appends to CSTerrain.add and CSTerrain.del, no cell twice. The two rectangles must overlap.
---@param oldRect Vela.IntRect
---@param newRect Vela.IntRect
function Vela.CSTerrain:GetDiffRect(oldRect, newRect) end

---Unloads the ground and the small tiles of the strips that leave.
function Vela.CSTerrain:RefreshTile() end

---Unloads the objects of the strips that leave.
function Vela.CSTerrain:RefreshObj() end

---@param kind Vela.AtlasType
---@param mapX integer
---@param mapY integer
function Vela.CSTerrain:UnloadOneTile(kind, mapX, mapY) end

---@param key integer
---@return boolean
function Vela.CSTerrain:isInDisplayMapDic(key) end

---The cell of size x by y at a point of the x/z plane. A point on an edge belongs to the cell before it.
---@param dot Vela.Vector3
---@param x number
---@param y number
---@return Vela.CSMisc.Dot2
function Vela.CSTerrain:dichotomyFind(dot, x, y) end

---Does nothing: the driver moves the window.
---@param isChangeScene? boolean
---@param useCamera? boolean
function Vela.CSTerrain:refreshDisplayMeshCoord(isChangeScene, useCamera) end

---Does nothing: tiles are not tinted.
---@param color Vela.Color
function Vela.CSTerrain:SetTerrainColor(color) end

---A terrain cell that shows one whole texture. Its owner gives it the sprite and starts the load.
---@class Vela.CSTerrainCell
---@field Size Vela.Vector2
---@field HalfSize Vela.Vector2
---@field HalfSize3 Vela.Vector3
---@field go Vela.SceneObject?
---@field mCacheTrans Vela.Transform?
---@field sprite Vela.CSSprite?
---@field tex Vela.Texture?
---@field CellInfo Vela.TerrainInfo?
---@field Bounds Vela.Vector4
---@field parent Vela.Transform?
---@field resPath string The picture that the cell is meant to show now.
---@field resRequest Vela.BaseRequest?
---@field isChangeScene boolean
---@field IsFinish boolean
---@overload fun(): Vela.CSTerrainCell
Vela.CSTerrainCell = {}

---Makes the cell's object, or takes the one it has, and places it. isWaitLoad has no effect.
---@param tran Vela.Transform?
---@param cellInfo Vela.TerrainInfo
---@param isWaitLoad boolean
---@param isChangeScene? boolean
function Vela.CSTerrainCell:Init(tran, cellInfo, isWaitLoad, isChangeScene) end

---The callback for CSTerrainCell.resRequest. A request for another picture than CSTerrainCell.resPath is ignored.
function Vela.CSTerrainCell:OnTextureLoaded() end

---Releases the picture's request. The object stays.
function Vela.CSTerrainCell:Destroy() end

function Vela.CSTerrainCell:DestroyAll() end

---Raised once, when the load has ended; its listeners are then dropped.
---@param handler fun(obj: Vela.CSTerrainCell)
function Vela.CSTerrainCell:add_onFinish(handler) end

---Raised once, when the load has ended; its listeners are then dropped.
---@param handler fun(obj: Vela.CSTerrainCell)
function Vela.CSTerrainCell:remove_onFinish(handler) end

---The symmetric binary archive: the same calls read a record's fields or write them. The format is the bare little-endian values in call order, without names or a header. Reading never fails, however short the data.
---@class Vela.CSerialize : Vela.Archive
---@overload fun(arType: Vela.SerializeType): Vela.CSerialize
---@overload fun(arType: Vela.SerializeType, buffer: string?, nBufSize: integer): Vela.CSerialize
---@overload fun(arType: Vela.SerializeType, szFileName: string): Vela.CSerialize
Vela.CSerialize = {}

---@param values string?
---@return string
---@overload fun(self: Vela.CSerialize, values: integer[]?): integer[]
---@overload fun(self: Vela.CSerialize, values: integer[]?): integer[]
---@overload fun(self: Vela.CSerialize, values: number[]?): number[]
---@overload fun(self: Vela.CSerialize, values: Vela.Vector3[]?): Vela.Vector3[]
---@overload fun(self: Vela.CSerialize, values: Vela.Color32[]?): Vela.Color32[]
---@overload fun(self: Vela.CSerialize, values: string[]?): string[]
---@overload fun(self: Vela.CSerialize, value: integer): integer
---@overload fun(self: Vela.CSerialize, value: integer): integer
---@overload fun(self: Vela.CSerialize, value: integer): integer
---@overload fun(self: Vela.CSerialize, value: integer): integer
---@overload fun(self: Vela.CSerialize, value: integer): integer
---@overload fun(self: Vela.CSerialize, value: integer): integer
---@overload fun(self: Vela.CSerialize, value: integer): integer
---@overload fun(self: Vela.CSerialize, value: number): number
---@overload fun(self: Vela.CSerialize, value: number): number
---@overload fun(self: Vela.CSerialize, value: Vela.Vector3): Vela.Vector3
---@overload fun(self: Vela.CSerialize, value: Vela.Quaternion): Vela.Quaternion
---@overload fun(self: Vela.CSerialize, value: boolean): boolean
---@overload fun(self: Vela.CSerialize, value: Vela.Color32): Vela.Color32
---@overload fun(self: Vela.CSerialize, value: Vela.Rect): Vela.Rect
---@overload fun(self: Vela.CSerialize, value: Vela.Bounds): Vela.Bounds
---@overload fun(self: Vela.CSerialize, value: string): string
function Vela.CSerialize:ReadWriteValue(values) end

---@param values string?
---@overload fun(self: Vela.CSerialize, values: integer[]?)
---@overload fun(self: Vela.CSerialize, values: integer[]?)
---@overload fun(self: Vela.CSerialize, values: number[]?)
---@overload fun(self: Vela.CSerialize, values: Vela.Vector3[]?)
---@overload fun(self: Vela.CSerialize, values: Vela.Color32[]?)
---@overload fun(self: Vela.CSerialize, values: string[]?)
---@overload fun(self: Vela.CSerialize, value: integer)
---@overload fun(self: Vela.CSerialize, value: integer)
---@overload fun(self: Vela.CSerialize, value: integer)
---@overload fun(self: Vela.CSerialize, value: integer)
---@overload fun(self: Vela.CSerialize, value: integer)
---@overload fun(self: Vela.CSerialize, value: integer)
---@overload fun(self: Vela.CSerialize, value: integer)
---@overload fun(self: Vela.CSerialize, value: number)
---@overload fun(self: Vela.CSerialize, value: number)
---@overload fun(self: Vela.CSerialize, value: Vela.Vector3)
---@overload fun(self: Vela.CSerialize, value: Vela.Quaternion)
---@overload fun(self: Vela.CSerialize, value: boolean)
---@overload fun(self: Vela.CSerialize, value: Vela.Color32)
---@overload fun(self: Vela.CSerialize, value: Vela.Rect)
---@overload fun(self: Vela.CSerialize, value: Vela.Bounds)
---@overload fun(self: Vela.CSerialize, value: string?)
function Vela.CSerialize:Write(values) end

---@return string
---@overload fun(self: Vela.CSerialize): integer[]
---@overload fun(self: Vela.CSerialize): integer[]
---@overload fun(self: Vela.CSerialize): number[]
---@overload fun(self: Vela.CSerialize): Vela.Color32[]
---@overload fun(self: Vela.CSerialize): Vela.Vector3[]
---@overload fun(self: Vela.CSerialize): string[]
---@overload fun(self: Vela.CSerialize): integer
---@overload fun(self: Vela.CSerialize): integer
---@overload fun(self: Vela.CSerialize): integer
---@overload fun(self: Vela.CSerialize): integer
---@overload fun(self: Vela.CSerialize): integer
---@overload fun(self: Vela.CSerialize): integer
---@overload fun(self: Vela.CSerialize): integer
---@overload fun(self: Vela.CSerialize): number
---@overload fun(self: Vela.CSerialize): number
---@overload fun(self: Vela.CSerialize): Vela.Vector3
---@overload fun(self: Vela.CSerialize): Vela.Quaternion
---@overload fun(self: Vela.CSerialize): boolean
---@overload fun(self: Vela.CSerialize): Vela.Color32
---@overload fun(self: Vela.CSerialize): Vela.Rect
---@overload fun(self: Vela.CSerialize): Vela.Bounds
---@overload fun(self: Vela.CSerialize): string
function Vela.CSerialize:Read() end

---The one shared reader, restarted on the buffer.
---@param buffer string?
---@param nBuffSize integer
---@return Vela.CSerialize
function Vela.CSerialize.ReadStream(buffer, nBuffSize) end

---The one shared writer, emptied.
---@return Vela.CSerialize
function Vela.CSerialize.WriteStream() end

---Rewinds and changes the mode, keeping the storage: what was just written can be read back.
---@param arType Vela.SerializeType
---@overload fun(self: Vela.CSerialize, arType: Vela.SerializeType, buffer: string?, nBufSize: integer)
function Vela.CSerialize:ResetStream(arType) end

---The position: after writing, the number of bytes written.
---@return integer
function Vela.CSerialize:GetBufferSize() end

---Appends the text's UTF-8 bytes, without a count.
---@param text string?
---@overload fun(self: Vela.CSerialize, bytes: string?)
function Vela.CSerialize:PushTextString(text) end

---A text in exactly width bytes, padded with zeros or cut, even inside a character.
---@param text string
---@param width integer
---@return string
function Vela.CSerialize:ReadWriteStringUTF8(text, width) end

---A text in exactly width UTF-32 units, padded with zeros or cut.
---@param text string
---@param width integer
---@return string
function Vela.CSerialize:ReadWriteStringUTF32(text, width) end

---Exactly size raw bytes. Reading fills the given array, or a new one.
---@param array string?
---@param size integer
---@return string
function Vela.CSerialize:ReadWriteArray(array, size) end

---@param list string[]?
---@return string[]
---@overload fun(self: Vela.CSerialize, list: integer[]?): integer[]
function Vela.CSerialize:SerializeBaseArray(list) end

---@param yDef? integer
---@return integer
function Vela.CSerialize:ReadByte(yDef) end

---@param bDef? boolean
---@return boolean
function Vela.CSerialize:ReadBool(bDef) end

---@param nDef? integer
---@return integer
function Vela.CSerialize:ReadInt16(nDef) end

---@param nDef? integer
---@return integer
function Vela.CSerialize:ReadInt32(nDef) end

---@param fDef? number
---@return number
function Vela.CSerialize:ReadFloat(fDef) end

---@param szDef? string
---@return string
function Vela.CSerialize:ReadString(szDef) end

---The bytes under an archive. Writes grow the storage; an archive's reads are bounded by the capacity.
---@class Vela.CSerialzieStream
---@field CanRead boolean
---@field CanWrite boolean
---@field CanSeek boolean
---@field Length integer
---@field Position integer
---@overload fun(arType: Vela.SerializeType): Vela.CSerialzieStream
Vela.CSerialzieStream = {}

---The storage; its length is the capacity, not the length of the data.
---@return string
function Vela.CSerialzieStream:GetBuffer() end

---Rewinds and empties the stream, keeping its storage.
---@param arType Vela.SerializeType
---@overload fun(self: Vela.CSerialzieStream, arType: Vela.SerializeType, buffer: string?, size: integer)
function Vela.CSerialzieStream:Reset(arType) end

---A view of the scene along its object's forward axis. The scale of the object and of its parents is ignored.
---@class Vela.Camera : Vela.Behaviour
---@field MainTag string
---@field Main Vela.Camera? The oldest running camera whose object is tagged Camera.MainTag.
---@field All Vela.Camera[] The running cameras, oldest first. Enabling or disabling one spoils the view.
---@field Depth number Cameras are drawn from the lowest depth to the highest.
---@field IsOrthographic boolean
---@field OrthographicSize number Half the height of an orthographic view, in world units.
---@field FieldOfView number The vertical angle of a perspective view, in degrees.
---@field Near number
---@field Far number
---@field CullingMask integer A bit for each layer that the camera sees.
---@field ClearMode Vela.ClearMode
---@field BackgroundColor Vela.Color
---@field DepthTextureMode Vela.DepthTextureMode The texture that the camera draws into; null for the screen, also once that texture is destroyed.
---@field TargetTexture Vela.RenderTexture?
---@field PixelWidth integer
---@field PixelHeight integer
---@field PixelRect Vela.Rect
---@field Aspect number Width over height. It follows the target until it is set.
---@field ViewMatrix Vela.Matrix4 From the world into view space, which looks down −z.
---@field ProjectionMatrix Vela.Matrix4
---@overload fun(): Vela.Camera
Vela.Camera = {}

---Half the width and height of what the camera sees at a distance along its axis.
---@param distance number
---@return Vela.Vector2
function Vela.Camera:HalfSizeAt(distance) end

---Gives x and y in 0..1 from the bottom left, and z as the distance along the axis, negative behind the camera.
---@param point Vela.Vector3
---@return Vela.Vector3
function Vela.Camera:WorldToViewport(point) end

---@param point Vela.Vector3
---@return Vela.Vector3
function Vela.Camera:ViewportToWorld(point) end

---Like Camera.WorldToViewport, with x and y in pixels.
---@param point Vela.Vector3
---@return Vela.Vector3
function Vela.Camera:WorldToScreen(point) end

---@param point Vela.Vector3
---@return Vela.Vector3
function Vela.Camera:ScreenToWorld(point) end

---The ray through a point of the viewport, starting on the near plane.
---@param point Vela.Vector2
---@return Vela.Ray
function Vela.Camera:RayThroughViewport(point) end

---The ray through a pixel position, starting on the near plane.
---@param point Vela.Vector2
---@return Vela.Ray
function Vela.Camera:RayThroughScreen(point) end

---Answers false when the camera's settings enclose no volume; culling then finds nothing.
---@return boolean
---@return Vela.CullingParameters
function Vela.Camera:TryGetCullingParameters() end

---An orbit camera that the player turns with the mouse, the arrow keys, or a finger on the right half of the screen.
---@class Vela.Camera3DFree : Vela.CameraController
---@field targetY number
---@field initDistance number
---@field initPitch number
---@field initYaw number
---@field minPitch number
---@field maxPitch number
---@field mousePitchSpeed number
---@field mouseYawSpeed number
---@field keyboardPitchSpeed number
---@field keyboardYawSpeed number
---@field hideMouse boolean On: the cursor is hidden and every move turns the camera, unless left Alt is held. Off: a drag that starts in the right half of the screen turns it. It starts on wherever there is a mouse.
---@overload fun(): Vela.Camera3DFree
Vela.Camera3DFree = {}

function Vela.Camera3DFree:ProcessMouse() end

function Vela.Camera3DFree:ProcessKeyInput() end

function Vela.Camera3DFree:ProcessTouch() end

---A hidden cursor is locked as well.
---@param visible boolean
function Vela.Camera3DFree:SetMouseVisible(visible) end

---The command buffers that other code has the pipeline execute. What a buffer holds runs for every camera that reaches its point, until its owner empties or removes it. The lists outlive a pipeline.
---@class Vela.CameraCommandBufferEvent
Vela.CameraCommandBufferEvent = {}

---Appends an empty buffer for the caller to record into. Null if there is no such point.
---@param name string
---@param bufferEvent Vela.CommandBufferEventType
---@return Vela.CommandBuffer?
function Vela.CameraCommandBufferEvent.AddCommandBuffer(name, bufferEvent) end

---Takes a buffer off the list, returns it to the pool and clears the caller's reference.
---@param command Vela.CommandBuffer?
---@param bufferEvent Vela.CommandBufferEventType
---@return Vela.CommandBuffer
function Vela.CameraCommandBufferEvent.RemoveCommandBuffer(command, bufferEvent) end

---@param renderer Vela.ScriptableRender
---@param bufferEvent Vela.CommandBufferEventType
function Vela.CameraCommandBufferEvent.ExecuteCommandBuffers(renderer, bufferEvent) end

---A camera that orbits a point above its parent, and moves in front of any terrain that would hide that point.
---@class Vela.CameraController : Vela.Behaviour
---@field current Vela.CameraController? The controller that came alive last.
---@field mainCamera Vela.Camera? A place for the scripts to keep their camera.
---@field terrainMask integer The layers that count as terrain. A negative mask means no test at all, not every layer.
---@field terrainDistance number How far the camera stays off the terrain that it ran into.
---@field target Vela.Transform? Kept for the scripts. The orbit is around the parent whatever this holds.
---@field yaw number In degrees: at 0 the camera looks along +x, at 90 along +z.
---@field pitch number In degrees above the orbit point.
---@overload fun(): Vela.CameraController
Vela.CameraController = {}

---Has the camera placed again late in this frame.
function Vela.CameraController:SetTransformDirty() end

function Vela.CameraController:RefreshTransform() end

---to, or a point just off the first terrain on the way there.
---@param from Vela.Vector3
---@param to Vela.Vector3
---@return Vela.Vector3
function Vela.CameraController:Raycast(from, to) end

---The override that scripts add to a camera.
---@class Vela.CameraEffectSetting : Vela.CameraPostProcess
---@overload fun(): Vela.CameraEffectSetting
Vela.CameraEffectSetting = {}

---Gives the camera of its scene object a profile and copies of its own, while it is enabled.
---@class Vela.CameraPostProcess : Vela.Behaviour
---@field profile Vela.KesPipelineEffectProfile? Replaces the pipeline asset's profile when set.
---@field needDepth boolean Asks for the depth copy, which ambient occlusion, cloud shadows and flares read.
---@field needColorCopy boolean Asks for the copy of the opaque scene.
---@field disableShadowMap boolean
---@field camera Vela.Camera? The camera that was found when this was last enabled.
---@overload fun(): Vela.CameraPostProcess
Vela.CameraPostProcess = {}

---Draws the graphics on its object and below it, in hierarchy order. It fills its camera's view and is drawn by that camera, so its object belongs on the UI layer. Without a camera it lies over the whole screen, after every camera. A canvas inside another does nothing: its graphics belong to the outer one.
---@class Vela.Canvas : Vela.Renderer
---@field Camera Vela.Camera?
---@field Distance number How far in front of the camera the canvas stands. It is kept between the camera's clip planes.
---@field ReferenceSize Vela.Vector2 The screen that the content is laid out for. The canvas scales so that this much always fits, and what the real screen has to spare widens or heightens its rectangle. With zero, a unit is a pixel.
---@field IsInWorld boolean Whether the canvas keeps its own place and size, and shows to any camera like other objects.
---@field UiRect Vela.UiRect
---@field ScaleFactor number Screen pixels for each UI unit.
---@field Bounds Vela.Bounds
---@overload fun(): Vela.Canvas
Vela.Canvas = {}

---A cylinder with round ends along its transform's y axis. Its radius takes the larger of the x and z scales.
---@class Vela.CapsuleCollider : Vela.Collider
---@field Center Vela.Vector3
---@field Radius number
---@field Height number From end to end. At less than twice the radius the capsule is a ball.
---@overload fun(): Vela.CapsuleCollider
Vela.CapsuleCollider = {}

---The generic A* over the live map's walk grid.
---@class Vela.CellNodeSearchPath
---@overload fun(): Vela.CellNodeSearchPath
Vela.CellNodeSearchPath = {}

---Finds a way to a cell, or to within stopRange cells of it.
---@param start Vela.Int2
---@param end_ Vela.Int2
---@param stopRange integer
---@return boolean
---@return Vela.Int2[]
function Vela.CellNodeSearchPath:SearchPath(start, end_, stopRange) end

---@param tx integer
---@param ty integer
---@return boolean
function Vela.CellNodeSearchPath:IsObstacle(tx, ty) end

---@class Vela.CellNodeSearchPath.SearchPathCellMethod : Vela.AStarMethod
---@field data Vela.CellNodeSearchPath
---@field target Vela.Int2
---@overload fun(): Vela.CellNodeSearchPath.SearchPathCellMethod
Vela.CellNodeSearchPath.SearchPathCellMethod = {}

---The scripts' handle on the desktop window's frame. The phone has none, so its operations are empty.
---@class Vela.ChangeWindowsTitle : Vela.Behaviour
---@field Instance Vela.ChangeWindowsTitle
---@overload fun(): Vela.ChangeWindowsTitle
Vela.ChangeWindowsTitle = {}

---@param title? string?
function Vela.ChangeWindowsTitle:ChangeTitle(title) end

---@param path? string?
function Vela.ChangeWindowsTitle:ChangeICON(path) end

---@return integer
function Vela.ChangeWindowsTitle:GetSystemTitleX() end

---@return integer
function Vela.ChangeWindowsTitle:GetSystemScreenX() end

---@return integer
function Vela.ChangeWindowsTitle:GetSystemScreenY() end

---@return integer
function Vela.ChangeWindowsTitle:GetSystemScreenEX() end

---@return integer
function Vela.ChangeWindowsTitle:GetSystemScreenEY() end

---The role of a character in the game: a scene object such as a GameModel's root. It looks for the animation component again whenever it plays, so a body that loads late or is swapped is still the one that moves.
---@class Vela.CharacterActionRole : Vela.ActionRole
---@field gameObject Vela.SceneObject?
---@overload fun(gameObject: Vela.SceneObject?): Vela.CharacterActionRole
---@overload fun(model: Vela.GameModel): Vela.CharacterActionRole
Vela.CharacterActionRole = {}

---The character controller: a capsule that falls, climbs slopes and slides along walls. It pushes nothing.
---@class Vela.CharacterMotor : Vela.CapsuleCollider
---@field Gravity number In units per second squared.
---@field SlopeLimit number The steepest ground that the character stands on and walks up, in degrees.
---@field IsGrounded boolean Whether the last move ended on the ground. False before the first.
---@overload fun(): Vela.CharacterMotor
Vela.CharacterMotor = {}

---Moves for one frame at a velocity, with its own fall in place of the y. Gives CharacterMotor.IsGrounded.
---@param velocity Vela.Vector3
---@return boolean
function Vela.CharacterMotor:Walk(velocity) end

---The box, along its object's forward axis, inside which characters shadow themselves. One is current at a time.
---@class Vela.CharacterShadowCaster : Vela.Behaviour
---@field size number Half the width and the height of the box.
---@field near number
---@field far number
---@overload fun(): Vela.CharacterShadowCaster
Vela.CharacterShadowCaster = {}

---@return Vela.Matrix4
function Vela.CharacterShadowCaster:GetViewMatrice() end

---@return Vela.Matrix4
function Vela.CharacterShadowCaster:GetProjMatrice() end

---What a camera clears its target to before it draws.
---@enum Vela.ClearMode
Vela.ClearMode = {
    Skybox = 1,
    SolidColor = 2,
    Depth = 3,
    Nothing = 4,
}

---Plays clips by name on the transforms of its object and below, between the frame and late-frame callbacks.
---@class Vela.ClipPlayer : Vela.Behaviour
---@field DefaultClip string The clip that starts by itself when the player is enabled; empty for none.
---@field IsPlaying boolean
---@overload fun(): Vela.ClipPlayer
Vela.ClipPlayer = {}

---Adds a clip under its name, in place of any other of that name.
---@param clip Vela.KeyframeClip
function Vela.ClipPlayer:AddClip(clip) end

---The state of the clip with that name, or null.
---@param name string
---@return Vela.ClipState?
function Vela.ClipPlayer:FindState(name) end

---Switches to a clip at once; one that is playing already goes on. False when there is no such clip.
---@param name string
---@return boolean
---@overload fun(self: Vela.ClipPlayer, id: integer, fadeLength: number)
function Vela.ClipPlayer:Play(name) end

---Blends from the present pose into a clip. False when there is no such clip.
---@param name string
---@param seconds number
---@return boolean
function Vela.ClipPlayer:CrossFade(name, seconds) end

---Stops every clip. The pose stays as it is.
function Vela.ClipPlayer:Stop() end

---Poses the transforms as a clip has them at a time, now, without touching what plays.
---@param name string
---@param time number
---@return boolean
function Vela.ClipPlayer:Sample(name, time) end

---@param id integer
---@return Vela.ClipState?
function Vela.ClipPlayer:GetState(id) end

---How one clip plays on one ClipPlayer.
---@class Vela.ClipState
---@field Clip Vela.KeyframeClip
---@field Speed number 1 is the clip's own pace. Below 0 it runs backwards.
---@field Time number The position in the clip, in seconds.
---@field Loops boolean At first as the clip says. A state that does not loop holds its last pose.
---@field Weight number Its share of the pose, from 0 to 1.
---@field IsPlaying boolean
Vela.ClipState = {}

---The keys of one property of one transform. A value is a vector in xyz, or a quaternion.
---@class Vela.ClipTrack
---@field Path string
---@field Property Vela.PoseProperty
---@field Interpolation Vela.KeyInterpolation
---@field Times number[]
---@field Values Vela.Vector4[]
---@overload fun(path: string, property: Vela.PoseProperty, times: number[], values: Vela.Vector4[], interpolation?: Vela.KeyInterpolation): Vela.ClipTrack
Vela.ClipTrack = {}

---The system's clipboard, or the engine's own when it runs without a window.
---@class Vela.Clipboard
---@field Text string
Vela.Clipboard = {}

---The engine's times, in seconds since it started. All but the real time stand still during a frame.
---@class Vela.Clock
---@field FixedStep number
---@field LongestDelta number After a hitch the game slows down instead of leaping ahead by more than this.
---@field Time number Game time, which follows Clock.TimeScale.
---@field DeltaTime number The game time since the last frame, or Clock.FixedStep during a fixed step.
---@field SmoothDeltaTime number The delta averaged over the last few frames; 0 while paused.
---@field UnscaledTime number
---@field UnscaledDeltaTime number
---@field RealTime number The time at this very moment, from any thread. Never 0, so callers can use 0 for "not yet".
---@field TimeScale number How fast game time runs; 0 pauses it.
---@field TimeSinceSceneLoad number Game time since the last scene was opened, or since the start before any.
---@field FrameCount integer The number of the current frame; 0 before the first.
---@field PreciseTime number Clock.Time without the rounding that a float suffers after some hours.
---@field PreciseRealTime number Clock.RealTime without the rounding that a float suffers after some hours.
Vela.Clock = {}

---A volume that rays and characters meet while it is enabled. It follows its transform, on its object's layer.
---@class Vela.Collider : Vela.Behaviour
---@field IsTrigger boolean A trigger stops no character, but rays still hit it. See ITriggerHandler.
---@field Bounds Vela.Bounds The box around the collider in the world.
Vela.Collider = {}

---A colour with channels from 0 to 1, or more for bright light. Authored colours are sRGB.
---@class Vela.Color
---@field R number
---@field G number
---@field B number
---@field A number
---@field Clear Vela.Color
---@field White Vela.Color
---@field Grey Vela.Color
---@field Black Vela.Color
---@field Red Vela.Color
---@field Green Vela.Color
---@field Blue Vela.Color
---@field Yellow Vela.Color
---@field Cyan Vela.Color
---@field Magenta Vela.Color
---@overload fun(): Vela.Color
---@overload fun(R: number, G: number, B: number, A?: number): Vela.Color
Vela.Color = {}

---@param channels Vela.Vector4
---@return Vela.Color
function Vela.Color.FromVector(channels) end

---@param from Vela.Color
---@param to Vela.Color
---@param t number
---@return Vela.Color
function Vela.Color.Lerp(from, to, t) end

---@param value number
---@return number
function Vela.Color.SrgbToLinear(value) end

---@param value number
---@return number
function Vela.Color.LinearToSrgb(value) end

---@return Vela.Vector4
function Vela.Color:ToVector() end

---Decodes sRGB. Alpha stays as it is.
---@return Vela.Color
function Vela.Color:ToLinear() end

---Encodes as sRGB. Alpha stays as it is.
---@return Vela.Color
function Vela.Color:ToSrgb() end

---@param other Vela.Color
---@return boolean
function Vela.Color:Equals(other) end

---@return number
---@return number
---@return number
---@return number
function Vela.Color:Deconstruct() end

---A colour of four bytes, in memory order red, green, blue, alpha.
---@class Vela.Color32
---@field R integer
---@field G integer
---@field B integer
---@field A integer
---@field White Vela.Color32
---@overload fun(): Vela.Color32
---@overload fun(R: integer, G: integer, B: integer, A?: integer): Vela.Color32
Vela.Color32 = {}

---Unpacks 0xRRGGBBAA.
---@param packed integer
---@return Vela.Color32
function Vela.Color32.FromRgba(packed) end

---Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA".
---@param text string
---@return boolean
---@return Vela.Color32
function Vela.Color32.TryParse(text) end

---@param other Vela.Color32
---@return boolean
function Vela.Color32:Equals(other) end

---@return integer
---@return integer
---@return integer
---@return integer
function Vela.Color32:Deconstruct() end

---The grading curves of a profile. Each counts only while its bit of ColorCurves.activeFlag is set.
---@class Vela.ColorCurves
---@field activeFlag integer From bit 0: master, red, green, blue, hue by hue, saturation by hue, by saturation, by luminance.
---@field master Vela.TextureCurve
---@field red Vela.TextureCurve
---@field green Vela.TextureCurve
---@field blue Vela.TextureCurve
---@field hueVsHue Vela.TextureCurve
---@field hueVsSat Vela.TextureCurve
---@field satVsSat Vela.TextureCurve
---@field lumVsSat Vela.TextureCurve
---@field Master Vela.TextureCurve
---@field Red Vela.TextureCurve
---@field Green Vela.TextureCurve
---@field Blue Vela.TextureCurve
---@field HueVsHue Vela.TextureCurve
---@field HueVsSat Vela.TextureCurve
---@field SatVsSat Vela.TextureCurve
---@field LumVsSat Vela.TextureCurve
---@overload fun(): Vela.ColorCurves
Vela.ColorCurves = {}

---Colours packed into an integer as 0xRRGGBBAA.
---@class Vela.ColorEx
Vela.ColorEx = {}

---@param rgba integer
---@return Vela.Color
function Vela.ColorEx.IntToColor(rgba) end

---@param rgba integer
---@return Vela.Color32
function Vela.ColorEx.IntToColor32(rgba) end

---Reads the colours that markup may name.
---@class Vela.ColorNames
Vela.ColorNames = {}

---The colour of a lower-case name such as "red", or null.
---@param name string
---@return Vela.Color32?
function Vela.ColorNames.Find(name) end

---A name, or "#" and hexadecimal digits; null for anything else.
---@param text string
---@return Vela.Color32?
function Vela.ColorNames.Parse(text) end

---@enum Vela.ColorSpace
Vela.ColorSpace = {
    Gamma = 0,
    Linear = 1,
}

---The colour formulas behind grading.
---@class Vela.ColorUtils
Vela.ColorUtils = {}

---The y of the daylight whose chromaticity has this x.
---@param x number
---@return number
function Vela.ColorUtils.StandardIlluminantY(x) end

---The cone responses, by the CAT02 matrix, to a chromaticity at luminance 1.
---@param x number
---@param y number
---@return Vela.Vector3
function Vela.ColorUtils.CIExyToLMS(x, y) end

---The factors for the cone responses that shift white by a temperature and a tint.
---@param temperature number
---@param tint number
---@return Vela.Vector3
function Vela.ColorUtils.ColorBalanceToLMSCoeffs(temperature, tint) end

---@param shadows Vela.Vector4
---@param midtones Vela.Vector4
---@param highlights Vela.Vector4
---@return any
function Vela.ColorUtils.PrepareShadowsMidtonesHighlights(shadows, midtones, highlights) end

---The terms of (colour × gain + lift) ^ gamma.
---@param lift Vela.Vector4
---@param gamma Vela.Vector4
---@param gain Vela.Vector4
---@return any
function Vela.ColorUtils.PrepareLiftGammaGain(lift, gamma, gain) end

---The balance goes from -100 to 100.
---@param shadows Vela.Vector4
---@param highlights Vela.Vector4
---@param balance number
---@return any
function Vela.ColorUtils.PrepareSplitToning(shadows, highlights, balance) end

---The Rec. 709 luminance of a linear colour.
---@param color Vela.Color
---@return number
function Vela.ColorUtils.Luminance(color) end

---@param color Vela.Color
---@return Vela.Color
function Vela.ColorUtils.ConvertLinearToActiveColorSpace(color) end

---@param color Vela.Color
---@return Vela.Color
function Vela.ColorUtils.ConvertSRGBToActiveColorSpace(color) end

---A list of drawing commands for RenderContext.Execute, which does not empty it. Values, arrays and property blocks are copied when they are recorded; meshes, materials and textures are read when the command runs.
---@class Vela.CommandBuffer
---@field AllPasses integer
---@field Name string
---@field Count integer How many commands are recorded.
---@overload fun(): Vela.CommandBuffer
Vela.CommandBuffer = {}

function Vela.CommandBuffer:Clear() end

---Takes a target until it is released or the frame ends, and makes it the global texture of that id.
---@param id integer
---@param descriptor Vela.TargetDescriptor
---@param filter Vela.TextureFilter
function Vela.CommandBuffer:RequestTemporary(id, descriptor, filter) end

---@param id integer
function Vela.CommandBuffer:ReleaseTemporary(id) end

---Binds a target with its own depth buffer, if it has one, and sets the viewport to all of it.
---@param target Vela.TargetId
---@param load? Vela.LoadAction
---@param store? Vela.StoreAction
function Vela.CommandBuffer:BindTarget(target, load, store) end

---Binds the colour of one target and the depth of another, and sets the viewport to all of the first.
---@param color Vela.TargetId
---@param colorLoad Vela.LoadAction
---@param colorStore Vela.StoreAction
---@param depth Vela.TargetId
---@param depthLoad Vela.LoadAction
---@param depthStore Vela.StoreAction
function Vela.CommandBuffer:BindTargets(color, colorLoad, colorStore, depth, depthLoad, depthStore) end

---Clears the bound targets. The colour is sRGB.
---@param clearDepth boolean
---@param clearColor boolean
---@param color Vela.Color
---@param depth? number
function Vela.CommandBuffer:ClearTarget(clearDepth, clearColor, color, depth) end

---Draws the source over all of the destination, through a material or else as a plain copy. The destination is not cleared first and stays bound; the view and projection stay as they were.
---@param source Vela.TargetId
---@param destination Vela.TargetId
---@param material? Vela.Material?
---@param pass? integer
function Vela.CommandBuffer:Blit(source, destination, material, pass) end

---@param pixels Vela.Rect
function Vela.CommandBuffer:SetViewport(pixels) end

---@param pixels Vela.Rect
function Vela.CommandBuffer:EnableScissor(pixels) end

function Vela.CommandBuffer:DisableScissor() end

---@param view Vela.Matrix4
---@param projection Vela.Matrix4
function Vela.CommandBuffer:SetViewProjection(view, projection) end

---Lets shadow samplers read a depth target.
---@param target Vela.TargetId
function Vela.CommandBuffer:EnableDepthComparison(target) end

---@param keyword string
---@param isEnabled boolean
function Vela.CommandBuffer:SetGlobalKeyword(keyword, isEnabled) end

---@param id integer
---@param value number
function Vela.CommandBuffer:SetGlobalFloat(id, value) end

---@param id integer
---@param value Vela.Vector4
function Vela.CommandBuffer:SetGlobalVector(id, value) end

---Sets an sRGB colour, which shaders see linear.
---@param id integer
---@param color Vela.Color
function Vela.CommandBuffer:SetGlobalColor(id, color) end

---@param id integer
---@param matrix Vela.Matrix4
function Vela.CommandBuffer:SetGlobalMatrix(id, matrix) end

---@param id integer
---@param values Vela.Vector4[]
function Vela.CommandBuffer:SetGlobalVectorArray(id, values) end

---@param id integer
---@param values Vela.Matrix4[]
function Vela.CommandBuffer:SetGlobalMatrixArray(id, values) end

---@param id integer
---@param texture Vela.TargetId
function Vela.CommandBuffer:SetGlobalTexture(id, texture) end

---Draws with one pass of the material, or with all. A destroyed mesh or material is skipped.
---@param mesh Vela.Mesh
---@param matrix Vela.Matrix4
---@param material Vela.Material
---@param subMesh? integer
---@param pass? integer
---@param properties? Vela.PropertyBlock?
function Vela.CommandBuffer:DrawMesh(mesh, matrix, material, subMesh, pass, properties) end

---Draws the sub-mesh once for each matrix, with one pass of the material or with all. The material must allow instancing; see Material.EnableInstancing.
---@param mesh Vela.Mesh
---@param subMesh integer
---@param material Vela.Material
---@param pass integer
---@param matrices Vela.Matrix4[]
---@param properties? Vela.PropertyBlock?
function Vela.CommandBuffer:DrawMeshInstanced(mesh, subMesh, material, pass, matrices, properties) end

---Draws the sub-mesh with the instance count and index range that a buffer of ComputeBufferType.IndirectArguments holds when the command runs. The shader places each instance itself.
---@param mesh Vela.Mesh
---@param subMesh integer
---@param material Vela.Material
---@param pass integer
---@param arguments Vela.ComputeBuffer
---@param argumentsOffset? integer
---@param properties? Vela.PropertyBlock?
function Vela.CommandBuffer:DrawMeshInstancedIndirect(mesh, subMesh, material, pass, arguments, argumentsOffset, properties) end

---The points in a camera's frame where other code can draw.
---@enum Vela.CommandBufferEventType
Vela.CommandBufferEventType = {
    MainShadow = 0,
    AfterOpaque = 1,
    BeforeUI = 2,
}

---Reusable command buffers, for the main thread. Release each one once.
---@class Vela.CommandBufferPool
Vela.CommandBufferPool = {}

---@param name string
---@return Vela.CommandBuffer
function Vela.CommandBufferPool.Get(name) end

---@param buffer Vela.CommandBuffer
function Vela.CommandBufferPool.Release(buffer) end

---The device's compass. It reads nothing until the game switches it on.
---@class Vela.Compass
---@field Enabled boolean
---@field Reading Vela.CompassReading The latest reading while it is on, which the host writes; zero while it is off.
---@overload fun(): Vela.Compass
Vela.Compass = {}

---What the compass tells: headings in degrees from north, magnetic or true, their accuracy in degrees, the raw field in microtesla, and the time of the reading in seconds since 1970.
---@class Vela.CompassReading
---@field HeadingAccuracy number
---@field MagneticHeading number
---@field RawVector Vela.Vector3
---@field Timestamp number
---@field TrueHeading number
---@overload fun(): Vela.CompassReading
---@overload fun(HeadingAccuracy: number, MagneticHeading: number, RawVector: Vela.Vector3, Timestamp: number, TrueHeading: number): Vela.CompassReading
Vela.CompassReading = {}

---@param other Vela.CompassReading
---@return boolean
function Vela.CompassReading:Equals(other) end

---@return number
---@return number
---@return Vela.Vector3
---@return number
---@return number
function Vela.CompassReading:Deconstruct() end

---A piece of a scene object. Only SceneObject.AddComponent makes one.
---@class Vela.Component : Vela.EngineObject
---@field SceneObject Vela.SceneObject
---@field Transform Vela.Transform
---@field Name string The name of the scene object.
Vela.Component = {}

---@param type table
---@return Vela.Component?
function Vela.Component:GetComponent(type) end

---A fixed number of elements of one size in GPU storage. What is set is kept here as well, and sent when a draw next reads the buffer, so it works without a device too.
---@class Vela.ComputeBuffer : Vela.GraphicsResource
---@field IndirectArgumentsSize integer The bytes of the arguments of one indirect draw.
---@field Count integer
---@field Stride integer
---@field Type Vela.ComputeBufferType
---@field IsValid boolean False once it has been released.
---@field SizeInBytes integer
---@overload fun(count: integer, stride: integer, type?: Vela.ComputeBufferType): Vela.ComputeBuffer
Vela.ComputeBuffer = {}

---Frees the buffer at once. Draws that still name it skip it.
function Vela.ComputeBuffer:Release() end

---What a ComputeBuffer is for.
---@enum Vela.ComputeBufferType
Vela.ComputeBufferType = {
    Default = 0,
    IndirectArguments = 1,
}

---GLSL 4.50 compute code, without its `#version` line, whose `main` is kernel 0, the only one. Its values are looked up in its own, then in the globals. A `sampler2D` reads a texture; an `image2D` is written through, and takes a linear render texture whose format matches its layout. It compiles on the first dispatch.
---@class Vela.ComputeShader : Vela.GraphicsResource
---@field IsSupported boolean Whether the device runs compute code. Without a device it does not.
---@field SizeInBytes integer
---@overload fun(name: string, source: string): Vela.ComputeShader
Vela.ComputeShader = {}

---@param name string
---@param value number
function Vela.ComputeShader:SetFloat(name, value) end

---@param kernel integer
---@param name string
---@param texture Vela.Texture?
function Vela.ComputeShader:SetTexture(kernel, name, texture) end

---Runs the kernel over a grid of work groups, at once. What it writes is seen by all later draws.
---@param kernel integer
---@param groupsX integer
---@param groupsY integer
---@param groupsZ integer
function Vela.ComputeShader:Dispatch(kernel, groupsX, groupsY, groupsZ) end

---Animates rain ripples with a compute kernel every frame and gives every shader the result as "_RippleTexture", with the keyword "RAIN_ON" on. The kernel is expected to cover the 256 × 256 texture in groups of 16 × 16 pixels. On a device without compute code it switches its object off instead.
---@class Vela.ComputeShaderRain : Vela.Behaviour
---@field RainKeyword string
---@field TextureName string
---@field TextureSide integer
---@field ctShader Vela.ComputeShader? Kernel 0 reads the ripple source as "Main" and writes "Result".
---@field rippleTex Vela.Texture?
---@field intensity number
---@field speed number
---@field rt Vela.RenderTexture? The animated ripples, owned from the start until destruction.
---@overload fun(): Vela.ComputeShaderRain
Vela.ComputeShaderRain = {}

---Runs the kernel once and publishes what it wrote. Without a kernel or before the start it does nothing.
function Vela.ComputeShaderRain:UpdateRipple() end

---Switches the rain off for every shader, also for other rain components that still run, and gives the texture back.
function Vela.ComputeShaderRain:Dispose() end

---Gives its rectangle the size that the text, image or grid on its object prefers; of several, the largest.
---@class Vela.ContentFitter : Vela.LayoutController
---@field FitsWidth boolean
---@field FitsHeight boolean
---@overload fun(): Vela.ContentFitter
Vela.ContentFitter = {}

---The state of one camera for one frame. Hooks and passes get it by reference.
---@class Vela.ContextStatus
---@field cameraIndex integer The camera's place among all cameras, sorted by depth.
---@field needReBuildLut boolean
---@field isBaseCamera boolean The camera starts a new picture instead of drawing over the one before.
---@field rendering3DScene boolean
---@field renderingUI boolean
---@field renderingSpecialCamera boolean
---@field copyColorRt boolean
---@field copyDepth boolean
---@field enableShadowMap boolean
---@field renderToRt boolean The camera has a target texture.
---@field renderScale number
---@field pixelRect Vela.Rect
---@field mainLightIndex integer An index into the visible lights.
---@field additionalLightsCount integer
---@field viewMatrix Vela.Matrix4
---@field projectionMatrix Vela.Matrix4
---@field cullingResults Vela.CullingResults Set by culling, which comes after the frame-state hook and before every pass.
---@field effectSetting Vela.KesPipelineEffectProfile?
---@field cullingParameters Vela.CullingParameters
---@field targetDescriptor Vela.TargetDescriptor Describes the camera's colour target; every other target of the camera starts from it.
---@field bloomRTId Vela.TargetId
---@field sunShaftRtId Vela.TargetId Nothing sets it.
---@overload fun(): Vela.ContextStatus
Vela.ContextStatus = {}

---Moves one upright body over a VoxelColliderData in whole steps: one mini cell at a time across, height units up and down. The body stands on four columns, numbered 0 = (x + 1, z + 1), 1 = (x + 1, z), 2 = (x, z) and 3 = (x, z + 1) from its base column (x, z), and keeps an occupant slab in each of them so that other bodies on the same collider run into it.
---@class Vela.ControlVoxelMove
---@field id integer
---@field voxelColliderData Vela.VoxelColliderData
---@field onRunUp fun(moveYsize: integer)? Runs at the end of ControlVoxelMove.RunUp.
---@field onRunDown fun(moveYsize: integer)? Runs at the end of ControlVoxelMove.RunDown.
---@field onRun fun(x: integer, z: integer)? Runs at the end of every ControlVoxelMove.Move, with its input.
---@field moveMaxPowerXZ integer The input that one mini step across costs.
---@field nowMiniMove Vela.Int3 Input across, along x and z, that no step has spent yet.
---@field playerAllHeight integer
---@field playerVoxelHeight integer The part of the body above its legs.
---@field playerVoxelLegHeight integer The highest step the body climbs by walking.
---@field colliders integer[] The footprint's part in each covered column.
---@field nowVoxel Vela.VoxelColliderData.Voxel[] For each covered column, the voxel that holds the height line.
---@field playerPoint Vela.Int3 The base column and the height line.
---@field addVoxel Vela.VoxelColliderData.AddVoxel[] The body's slab in each covered column.
---@field playerPointMini Vela.Int3 The footprint's corner within the base column, in mini cells; its y is not used by the moves.
---@field allPlayertCollider integer[][] The footprint cut into the four columns, for every offset [x, z].
---@field playertCollider integer The 8 × 8 footprint as a mini-cell mask.
---@field Colliders integer[]
---@field NowVoxel Vela.VoxelColliderData.Voxel[] Setting it moves every slab whose column changed into its new column's list.
---@field PlayerPoint Vela.Int3 The base column and height line; setting it touches neither slabs nor voxels.
---@overload fun(id: integer, playerAllHeight: integer, playerVoxelLegHeight: integer, playertCollider: integer, moveMaxPowerXZ: integer, voxelColliderData: Vela.VoxelColliderData): Vela.ControlVoxelMove
Vela.ControlVoxelMove = {}

---Takes a footprint and a step cost, cuts the footprint for every offset and makes fresh slabs.
---@param playertCollider integer
---@param moveMaxPowerXZ integer
function Vela.ControlVoxelMove:StartPlayer(playertCollider, moveMaxPowerXZ) end

---Places the body with its feet at a world point.
---@param point Vela.Vector3
---@return boolean
function Vela.ControlVoxelMove:SetPlayerPosition(point) end

---Sets the height line, and with it the extent of every slab.
---@param y integer
function Vela.ControlVoxelMove:SetPlayerPoint(y) end

---Shifts a footprint x mini cells along +x and z along +z and cuts it at the column borders into the masks of the four covered columns. Nothing wraps.
---@param collider integer
---@param x integer
---@param z integer
---@return integer[]
function Vela.ControlVoxelMove:GetLongMove(collider, x, z) end

---The footprint's masks at offset (x, z), cut once at construction.
---@param x integer
---@param z integer
---@return integer[]
function Vela.ControlVoxelMove:LongMove(x, z) end

---One frame's input across, in units of which ControlVoxelMove.moveMaxPowerXZ buy one mini step: steps along x and z in turn, slides along what blocks one axis, then settles the height and calls ControlVoxelMove.onRun.
---@param x integer
---@param z integer
---@overload fun(self: Vela.ControlVoxelMove, moveData: Vela.ControlVoxelMove.MoveData): Vela.ControlVoxelMove.MoveData
function Vela.ControlVoxelMove:Move(x, z) end

---Where the input leads when nothing slides: x and z steps alternate until the input runs out or both are blocked.
---@param x integer
---@param z integer
---@return Vela.ControlVoxelMove.MoveData
function Vela.ControlVoxelMove:TryMove(x, z) end

---With x blocked toward direction: spends the input along z, and where a z step is blocked too, tries it once more from one mini step away from the x obstacle. The x input is not added.
---@param direction Vela.IPlayerCollider.Direction
---@param x integer
---@param z integer
---@return Vela.ControlVoxelMove.MoveData
function Vela.ControlVoxelMove:TryMoveSqueezeX(direction, x, z) end

---The same as ControlVoxelMove.TryMoveSqueezeX with the axes exchanged: z is blocked, the x input is spent.
---@param direction Vela.IPlayerCollider.Direction
---@param x integer
---@param z integer
---@return Vela.ControlVoxelMove.MoveData
function Vela.ControlVoxelMove:TryMoveSqueezeZ(direction, x, z) end

---What blocks the footprint's part collid in the column of voxel at height line y: a solid voxel it meets above the legs, or another body's slab anywhere along it.
---@param y integer
---@param voxel Vela.VoxelColliderData.Voxel
---@param collid integer
---@param miniPoint Vela.Int3
---@param isMiniPoint boolean
---@return Vela.VoxelColliderData.Voxel
function Vela.ControlVoxelMove:GetVoxelWall(y, voxel, collid, miniPoint, isMiniPoint) end

---The voxel of column spanIndex that holds y; the voxel count when none does.
---@param spanIndex integer
---@param y integer
---@return Vela.VoxelColliderData.Voxel
function Vela.ControlVoxelMove:GetVoxel(spanIndex, y) end

---The voxel at the height line in each of the four columns that base column playerPoint covers.
---@param playerPoint Vela.Int3
---@return Vela.VoxelColliderData.Voxel[]
function Vela.ControlVoxelMove:ChakeNowVoxels(playerPoint) end

---Raises the body by up to moveYsize, as far as ceilings and the columns' ends allow.
---@param moveYsize integer
function Vela.ControlVoxelMove:RunUp(moveYsize) end

---Lowers the body by up to moveYsize, onto the highest thing its footprint meets and never below 0, then puts its feet on the ground under the foot cell.
---@param moveYsize integer
function Vela.ControlVoxelMove:RunDown(moveYsize) end

---The foot cell, as a mini cell of the covered column numbered voxelIndex.
---@return Vela.Int2
---@return integer
function Vela.ControlVoxelMove:GetFoot() end

---The ground search in the column of aVoxel: walks down from the highest voxel that lies wholly at or below nowY, and takes the first surface under miniPoint that lies no more than height below it.
---@param startY integer
---@param nowY integer
---@param height integer
---@param aVoxel Vela.VoxelColliderData.Voxel
---@param collid integer
---@param miniPoint Vela.Int2
---@return integer
function Vela.ControlVoxelMove:MoveYdown2(startY, nowY, height, aVoxel, collid, miniPoint) end

---How far the body may rise from startY toward y in the column of aVoxel.
---@param startY integer
---@param y integer
---@param aVoxel Vela.VoxelColliderData.Voxel
---@param collid integer
---@return integer
function Vela.ControlVoxelMove:MoveYup(startY, y, aVoxel, collid) end

---How far the body may fall from startY toward y in the column of aVoxel.
---@param startY integer
---@param y integer
---@param aVoxel Vela.VoxelColliderData.Voxel
---@param collid integer
---@return integer
function Vela.ControlVoxelMove:MoveYdown(startY, y, aVoxel, collid) end

---The voxel of aVoxel's column that holds y, searched from the top; voxel 0 when none does.
---@param y integer
---@param aVoxel Vela.VoxelColliderData.Voxel
---@return Vela.VoxelColliderData.Voxel
function Vela.ControlVoxelMove:MovePointDown(y, aVoxel) end

---Points aVoxel at the voxel of its column that holds y, searched from the bottom; the last voxel when none does.
---@param y integer
---@param aVoxel Vela.VoxelColliderData.Voxel
---@return Vela.VoxelColliderData.Voxel
function Vela.ControlVoxelMove:MovePointUp(y, aVoxel) end

---A step asked for, or where steps led. Fields that a result does not name are zero.
---@class Vela.ControlVoxelMove.MoveData
---@field direction Vela.IPlayerCollider.Direction The step asked for.
---@field directionX Vela.IPlayerCollider.Direction Right or left: the sign of the input along x.
---@field directionZ Vela.IPlayerCollider.Direction Forward or back: the sign of the input along z.
---@field playerPointMini Vela.Int3
---@field playerPoint Vela.Int3
---@field nowMiniMove Vela.Int3 The input not yet spent.
---@field wallIndex integer −1 when the step is free, else the covered column that blocks it.
---@field isWallX boolean
---@field isWall boolean A sideways slide got stuck.
---@field isWallZ boolean
---@overload fun(): Vela.ControlVoxelMove.MoveData
Vela.ControlVoxelMove.MoveData = {}

---Called with the input across of one ControlVoxelMove.Move.
---@alias Vela.ControlVoxelMove.OnRunFunction fun(x: integer, z: integer)
---@class Vela.ControlVoxelMove.OnRun
Vela.ControlVoxelMove.OnRun = {}

---@param x integer
---@param z integer
function Vela.ControlVoxelMove.OnRun:Invoke(x, z) end

---@param x integer
---@param z integer
---@param callback fun(ar: any)
---@param object any
---@return any
function Vela.ControlVoxelMove.OnRun:BeginInvoke(x, z, callback, object) end

---@param result any
function Vela.ControlVoxelMove.OnRun:EndInvoke(result) end

---Called with the amount asked of one vertical move.
---@alias Vela.ControlVoxelMove.OnRunYFunction fun(moveYsize: integer)
---@class Vela.ControlVoxelMove.OnRunY
Vela.ControlVoxelMove.OnRunY = {}

---@param moveYsize integer
function Vela.ControlVoxelMove.OnRunY:Invoke(moveYsize) end

---@param moveYsize integer
---@param callback fun(ar: any)
---@param object any
---@return any
function Vela.ControlVoxelMove.OnRunY:BeginInvoke(moveYsize, callback, object) end

---@param result any
function Vela.ControlVoxelMove.OnRunY:EndInvoke(result) end

---Shows one body: a block per footprint cell as tall as the body above its legs, its model, and a box for the voxel that each of its columns holds at its height. Whoever attaches it calls ControlVoxelMoveDebugComponent.StartData and ControlVoxelMoveDebugComponent.ModelShow.
---@class Vela.ControlVoxelMoveDebugComponent : Vela.Behaviour
---@field control Vela.ControlVoxelMove?
---@field playerFloat Vela.Transform?
---@field nowVoxels Vela.Transform[]
---@field voxelCollides Vela.VoxelColliderData?
---@overload fun(): Vela.ControlVoxelMoveDebugComponent
Vela.ControlVoxelMoveDebugComponent = {}

---Makes the view's objects from their templates, for control of controlVoxelMoves.
---@param controlVoxelMoves Vela.IVoxelColliderMoveControl
---@param control Vela.ControlVoxelMove
---@param playerFloat Vela.Transform
---@param nowVoxel Vela.Transform
---@param playerMini Vela.Transform
function Vela.ControlVoxelMoveDebugComponent:StartData(controlVoxelMoves, control, playerFloat, nowVoxel, playerMini) end

---One block under this object for each cell of the footprint.
---@param playerMini Vela.Transform
---@param playertCollider integer
function Vela.ControlVoxelMoveDebugComponent:SetPlayertCollider(playerMini, playertCollider) end

---Brings the view to where the body is now.
function Vela.ControlVoxelMoveDebugComponent:ModelShow() end

---Removes the model and the boxes, and stops being told of the body's moves.
function Vela.ControlVoxelMoveDebugComponent:DestroyView() end

---Puts bodies on a stored voxel collider and drives the one in control: the arrow keys up and down rise and fall, W, A, S, D and the joystick walk, and the button hands control to the next body. Each body's model follows it.
---@class Vela.ControlVoxelMoveTest : Vela.Behaviour
---@field BodyFootprint integer The footprint of every body: an 8 × 8 disc.
---@field scriptableObject Vela.VoxelColliderScriptableObject?
---@field joystick Vela.UIJoystick?
---@field buttonChangePlayer Vela.UiButton?
---@field playerFloat Vela.Transform? The template of a body's model; body 0 stands where it stands, the others one unit apart along x.
---@field playerFloats Vela.Transform[]
---@field nowControlIndex integer
---@field moveMaxPowerXZ integer Input per mini step across, handed to every body.
---@field moveMaxSpeedXZ integer Input across per second at full deflection.
---@field moveMaxPowerY integer Input per height unit.
---@field moveMaxSpeedY integer Vertical input per second.
---@field nowMoveUp integer Rising input not yet spent; it is kept when the key is released.
---@field nowMoveDown integer Falling input not yet spent.
---@field playerHeight number In world units.
---@field playerLegHeight number In world units.
---@field controlCount integer
---@field controls Vela.ControlVoxelMove[] The bodies; body i has id i.
---@field onMoves fun()[] Per body, what runs after each driven move.
---@field VoxelCollides Vela.VoxelColliderData?
---@overload fun(): Vela.ControlVoxelMoveTest
Vela.ControlVoxelMoveTest = {}

---The stored collider as the shared one, with its outer ring closed.
---@param scriptableObject Vela.VoxelColliderScriptableObject
---@return Vela.VoxelColliderData
function Vela.ControlVoxelMoveTest:ScriptableObjectToCollider(scriptableObject) end

---Puts model i at its body's feet, gliding by the step that the body's input has begun.
---@param i integer
function Vela.ControlVoxelMoveTest:ModelShow(i) end

---The mask of x cells at the positive end of row z, or at its negative end.
---@param z integer
---@param x integer
---@param negative boolean
---@return integer
function Vela.ControlVoxelMoveTest:SetColliderX(z, x, negative) end

---@return Vela.ControlVoxelMove[]
function Vela.ControlVoxelMoveTest:GetControlVoxelMoves() end

---@param index integer
---@return Vela.ControlVoxelMove
function Vela.ControlVoxelMoveTest:GetControlVoxelMove(index) end

---@param index integer
---@param action fun()
function Vela.ControlVoxelMoveTest:AddEventOnMove(index, action) end

---@param index integer
function Vela.ControlVoxelMoveTest:RemoveEventOnMove(index) end

---Copies meshes for scripts and components that change a mesh without touching the shared one.
---@class Vela.CopyMesh
Vela.CopyMesh = {}

---A new mesh, owned by the caller, with the source's vertex attributes, skin and bounds. The triangles of all sub-meshes become its one sub-mesh; the GPU index width follows the vertex count, as for any mesh.
---@param sharedMesh Vela.Mesh
---@return Vela.Mesh
function Vela.CopyMesh.Copy(sharedMesh) end

---What several passes share: this device's formats, the pipeline's materials and a few matrix helpers.
---@class Vela.CoreUtils
---@field allRenderQueue Vela.QueueRange The queues that the UI is drawn from.
---@field colorFormat Vela.PixelFormat
---@field depthFormat Vela.PixelFormat
---@field shadowFormat Vela.PixelFormat
---@field lutBuilderMat Vela.Material
---@field blitMat Vela.Material
---@field copyDepthMat Vela.Material
---@field bloomMat Vela.Material
---@field ssaoMat Vela.Material
---@field hbaoMat Vela.Material
---@field cloudShaodwMat Vela.Material
---@field uberMat Vela.Material
---@field smaaMat Vela.Material
Vela.CoreUtils = {}

---Asks the device once, and logs an error then if the answer is no.
---@param format Vela.PixelFormat
---@return boolean
function Vela.CoreUtils.SupportsRenderTextureFormat(format) end

---From the world to a shadow map's coordinates and depth. flipY changes nothing.
---@param proj Vela.Matrix4
---@param view Vela.Matrix4
---@param flipY? boolean
---@return Vela.Matrix4
function Vela.CoreUtils.GetAdjustedMatrice(proj, view, flipY) end

---The two flags change nothing.
---@param command Vela.CommandBuffer
---@param view Vela.Matrix4
---@param proj Vela.Matrix4
---@param flipY? boolean
---@param setInverseMatrices? boolean
function Vela.CoreUtils.SetViewProjectionMatrices(command, view, proj, flipY, setInverseMatrices) end

---@param command Vela.CommandBuffer
---@param view Vela.Matrix4
---@param proj Vela.Matrix4
function Vela.CoreUtils.SetInvViewProjectionMatrices(command, view, proj) end

---@param command Vela.CommandBuffer
---@param keyword string
---@param state boolean
function Vela.CoreUtils.SetKeyword(command, keyword, state) end

---Describes a target in CoreUtils.colorFormat.
---@param width integer
---@param height integer
---@param depthBufferBits integer
---@param msaaSamples? integer
---@param sRGB? boolean
---@param bindMS? boolean
---@param useDynamicScale? boolean
---@param memoryless? boolean
---@return Vela.TargetDescriptor
function Vela.CoreUtils.CreateRenderTextureDescriptor(width, height, depthBufferBits, msaaSamples, sRGB, bindMS, useDynamicScale, memoryless) end

---What lit passes ask for, however many lights there are.
---@param additionalLightsCount? integer
---@return Vela.PerObjectData
function Vela.CoreUtils.GetPerObjectLightFlags(additionalLightsCount) end

---Named tallies for the debug window.
---@class Vela.Counter
---@field counts any The tallies by name, then by info text.
Vela.Counter = {}

---@param name string
---@param info string
function Vela.Counter.Inc(name, info) end

---@param name string
---@param info string
function Vela.Counter.Dec(name, info) end

---@param name string
---@param info string
---@param value integer
function Vela.Counter.Change(name, info, value) end

---The scripts' front of crash reporting. Nothing is reported until they call CrashReport.InitCrashReport.
---@class Vela.CrashReport
---@field m_APPID string
---@field m_IsInit boolean
Vela.CrashReport = {}

---@param appID string
---@param debug boolean
function Vela.CrashReport.InitCrashReport(appID, debug) end

---@return boolean
function Vela.CrashReport.IsInit() end

---From now on, unhandled errors and log entries of the configured level are reported by themselves.
function Vela.CrashReport.EnableExceptionHandler() end

---@param level Vela.LogKind
function Vela.CrashReport.ConfigAutoReportLogLevel(level) end

---@param exception any
---@param message string?
---@overload fun(name: string, message: string?, stackTrace: string?)
function Vela.CrashReport.ReportException(exception, message) end

---@param userId string?
function Vela.CrashReport.SetUserId(userId) end

---@param channel string?
---@param version string?
---@param user string?
---@param delay integer
function Vela.CrashReport.ConfigDefault(channel, version, user, delay) end

---@param autoQuit boolean
function Vela.CrashReport.ConfigAutoQuitApplication(autoQuit) end

---Builds voxel colliders from the triangles of a scene. This part gathers the triangles.
---@class Vela.CreateVoxelCollider
---@field cubesVertices Vela.Vector3[] The corners of a unit cube centred on the origin, four a face.
---@field cubesTriangles integer[] Two triangles a face of CreateVoxelCollider.cubesVertices.
---@field mesh Vela.VoxelColliderMesh
---@field createWall Vela.Transform? The template of the wall view's blocks; nothing sets it by default.
---@overload fun(data: Vela.CreateVoxelCollider.Data): Vela.CreateVoxelCollider
Vela.CreateVoxelCollider = {}

---Builds the whole mesh in one piece, on columns of 0.5; config keeps that width.
---@param config Vela.VoxelCollidesConfig
---@return Vela.VoxelColliderSpace
function Vela.CreateVoxelCollider:CreateVoxelColliderSpace(config) end

---Rasterises a window into fine columns and reduces every whole block of 8 × 8 of them to the layers of one coarse column. A partial block at the far edges is skipped, so the last coarse column and row hold only air.
---@param voxConfig Vela.MeshToVoxel.VoxelColliderSpaceConfig
---@param widthX integer
---@param widthZ integer
---@param bmin Vela.Vector3
---@param bmax Vela.Vector3
---@param cancellation? any
---@return Vela.VoxelColliderSpace
function Vela.CreateVoxelCollider.CreateItemSpace(voxConfig, widthX, widthZ, bmin, bmax, cancellation) end

---Takes the block's pieces top down as layers: the highest piece left and every neighbour within a step below it. Each layer becomes a coarse voxel of column (x / 8, z / 8) unless it is empty, inverted or inside the layer above. Empties allRead.
---@param x integer
---@param z integer
---@param allRead Vela.VoxelColliderSpace.Voxel[][]
---@param stepsInt integer
---@param voxelCollides Vela.VoxelColliderSpace
function Vela.CreateVoxelCollider.ReadBig(x, z, allRead, stepsInt, voxelCollides) end

---The mesh holders below each root, the root's own included, on active objects.
---@param roots Vela.Transform[]
---@return Vela.VoxelColliderMesh
function Vela.CreateVoxelCollider.ConsolidationMeshFilter(roots) end

---The triangles of the mesh holders whose own objects are active, carried into world space.
---@param meshFilters Vela.MeshHolder[]
---@return Vela.Vector3[]
---@return integer[]
---@overload fun(colliders: Vela.Collider[]): Vela.Vector3[], integer[]
function Vela.CreateVoxelCollider.ConsolidationModel(meshFilters) end

---The colliders below each root, the root's own included, on active objects, each once.
---@param roots Vela.Transform[]
---@return Vela.VoxelColliderMesh
function Vela.CreateVoxelCollider.ConsolidationCollider(roots) end

---Splits a layer at a height; a straddling piece keeps its upper part, and its lower part is new.
---@param read Vela.VoxelColliderSpace.Voxel[]
---@param cuttingSize integer
---@return Vela.VoxelColliderSpace.Voxel[]
---@return Vela.VoxelColliderSpace.Voxel[]
function Vela.CreateVoxelCollider.CuttingUpDownMin(read, cuttingSize) end

---Splits a layer at a height; a straddling piece keeps its lower part, and its upper part is new.
---@param read Vela.VoxelColliderSpace.Voxel[]
---@param cuttingSize integer
---@return Vela.VoxelColliderSpace.Voxel[]
---@return Vela.VoxelColliderSpace.Voxel[]
function Vela.CreateVoxelCollider.CuttingUpDownMax(read, cuttingSize) end

---Bottom up, splits the pieces of the block where a layer of the neighbours starts more than stepsInt above the bottom of the layer being taken. Empties allRead.
---@param x integer
---@param z integer
---@param allRead Vela.VoxelColliderSpace.Voxel[][]
---@param stepsInt integer
---@param voxelCollides Vela.VoxelColliderSpace
---@return Vela.VoxelColliderSpace.Voxel[][]
function Vela.CreateVoxelCollider.CuttingMin(x, z, allRead, stepsInt, voxelCollides) end

---Top down, splits the pieces of the block a step below the top of the layer being taken where its tops spread further than stepsInt. Empties allRead.
---@param x integer
---@param z integer
---@param allRead Vela.VoxelColliderSpace.Voxel[][]
---@param stepsInt integer
---@param voxelCollides Vela.VoxelColliderSpace
---@return Vela.VoxelColliderSpace.Voxel[][]
function Vela.CreateVoxelCollider.CuttingMax(x, z, allRead, stepsInt, voxelCollides) end

---Builds the block's coarse voxels with floods that let touching pieces join: the pieces are split bottom up where an unreached column starts, the top layers are taken down to the highest top the flood did not reach, and what is left is taken bottom up, with a plane tested against the pieces' bottoms.
---@param x integer
---@param z integer
---@param allRead Vela.VoxelColliderSpace.Voxel[][]
---@param stepsInt integer
---@param voxelCollides Vela.VoxelColliderSpace
---@return Vela.VoxelColliderSpace.Voxel[][]
function Vela.CreateVoxelCollider.Cutting3(x, z, allRead, stepsInt, voxelCollides) end

---The cells of a link grid that hold a piece.
---@param read Vela.VoxelColliderSpace.Voxel[]
---@return integer
function Vela.CreateVoxelCollider.GetCount(read) end

---The piece with the lowest bottom, the first met on a tie.
---@param read Vela.VoxelColliderSpace.Voxel[]
---@return boolean
---@return Vela.Int2
---@return Vela.VoxelColliderSpace.Voxel
function Vela.CreateVoxelCollider.GetMinPoint(read) end

---The piece with the highest top above 0, the first met on a tie.
---@param read Vela.VoxelColliderSpace.Voxel[]
---@return boolean
---@return Vela.Int2
---@return Vela.VoxelColliderSpace.Voxel
function Vela.CreateVoxelCollider.GetMaxPoint(read) end

---Grows a layer from a piece over the pieces of neighbouring cells whose bottoms lie at most a step above.
---@param startVoxel Vela.VoxelColliderSpace.Voxel
---@param startPoint Vela.Int2
---@param allRead Vela.VoxelColliderSpace.Voxel[][]
---@param stepsInt integer
---@return Vela.VoxelColliderSpace.Voxel[]
---@return Vela.VoxelColliderSpace.Voxel[]
function Vela.CreateVoxelCollider.LinkMin(startVoxel, startPoint, allRead, stepsInt) end

---Grows a layer from a piece over the pieces of neighbouring cells whose tops lie at most a step below, highest first.
---@param startVoxel Vela.VoxelColliderSpace.Voxel
---@param startPoint Vela.Int2
---@param allRead Vela.VoxelColliderSpace.Voxel[][]
---@param stepsInt integer
---@return Vela.VoxelColliderSpace.Voxel[]
---@return Vela.VoxelColliderSpace.Voxel[]
function Vela.CreateVoxelCollider.LinkMax(startVoxel, startPoint, allRead, stepsInt) end

---As CreateVoxelCollider.LinkMax, over one piece a cell.
---@param startVoxel Vela.VoxelColliderSpace.Voxel
---@param startPoint Vela.Int2
---@param read Vela.VoxelColliderSpace.Voxel[]
---@param stepsInt integer
---@return Vela.VoxelColliderSpace.Voxel[]
---@return Vela.VoxelColliderSpace.Voxel[]
function Vela.CreateVoxelCollider.IsLinkMax(startVoxel, startPoint, read, stepsInt) end

---Builds the block's coarse voxels bottom up by height alone, as CreateVoxelCollider.Cutting2, and also gives each one the plane through its lowest, highest and a third top, untested, and a slope direction from two edge cells.
---@param x integer
---@param z integer
---@param allRead Vela.VoxelColliderSpace.Voxel[][]
---@param stepsInt integer
---@param voxelCollides Vela.VoxelColliderSpace
---@return Vela.VoxelColliderSpace.Voxel[][]
function Vela.CreateVoxelCollider.Cutting(x, z, allRead, stepsInt, voxelCollides) end

---Builds the block's coarse voxels without any flood: the pieces are split bottom up at the lowest top, then top down at the highest bottom, and then taken bottom up, each layer holding every cell whose piece starts at or below the lowest top left and ends within a step of it. `palneType` stays `all`.
---@param x integer
---@param z integer
---@param allRead Vela.VoxelColliderSpace.Voxel[][]
---@param stepsInt integer
---@param voxelCollides Vela.VoxelColliderSpace
---@return Vela.VoxelColliderSpace.Voxel[][]
function Vela.CreateVoxelCollider.Cutting2(x, z, allRead, stepsInt, voxelCollides) end

---Two edge cells of a layer, chosen by which corners it covers; (0, 0) when a scan finds none.
---@param read Vela.VoxelColliderSpace.Voxel[]
---@return Vela.Int2
---@return Vela.Int2
function Vela.CreateVoxelCollider.GetMiniEdgeXZ(read) end

---Decides how the tops of a coarse voxel's mini cells are kept: flat when every covered cell reaches its top, else a plane that every cell lies close to, else cell by cell (PalneType.all).
---@param voxelCollides Vela.VoxelColliderSpace
---@param big Vela.VoxelColliderSpace.Voxel
---@param read Vela.VoxelColliderSpace.Voxel[]
function Vela.CreateVoxelCollider.SetBigSlopePalne(voxelCollides, big, read) end

---The plane through three points, with 10 fraction bits: its value at (mx, mz) is (X · mx + Z · mz + Y) >> 10.
---@param a Vela.Int3
---@param b Vela.Int3
---@param c Vela.Int3
---@return Vela.Int3
function Vela.CreateVoxelCollider.GetPlane(a, b, c) end

---Whether three points, seen from above, do not lie on one line.
---@param a Vela.Int3
---@param b Vela.Int3
---@param c Vela.Int3
---@return boolean
function Vela.CreateVoxelCollider.IsPalne(a, b, c) end

---The first covered cell, in scan order, that makes a plane with min and max and does not lie on the line between them.
---@param read Vela.VoxelColliderSpace.Voxel[]
---@param min Vela.Int3
---@param max Vela.Int3
---@return boolean
---@return Vela.Int3
function Vela.CreateVoxelCollider.GetThreePoint(read, min, max) end

---Splits the block's solid pieces at the lowest top and the highest bottom of the air that is open to the sky above cell (0, 0); makes no coarse voxel.
---@param x integer
---@param z integer
---@param allRead Vela.VoxelColliderSpace.Voxel[][]
---@param stepsInt integer
---@param voxelCollides Vela.VoxelColliderSpace
---@return Vela.VoxelColliderSpace.Voxel[][]
function Vela.CreateVoxelCollider.RemovalOfVoids(x, z, allRead, stepsInt, voxelCollides) end

---Shows a built space all at once, as VoxelColliderSpace.CreateVoxelCollidesGameObject does.
---@param space Vela.VoxelColliderSpace
---@return Vela.SceneObject
function Vela.CreateVoxelCollider.CreateVoxelCollidesGameObject(space) end

---Shows a built space one block a frame, under a root named name below parent. Column 0 along x and z, the tiled build's overlap, is left out; empty blocks take no frame.
---@param space Vela.VoxelColliderSpace
---@param parent Vela.Transform?
---@param name string
---@return any
function Vela.CreateVoxelCollider.CreateVoxelCollidesGameObjectCoroutine(space, parent, name) end

---The most blocks, and so frames, that CreateVoxelCollider.CreateVoxelCollidesGameObjectCoroutine can take.
---@param space Vela.VoxelColliderSpace
---@return integer
function Vela.CreateVoxelCollider.GetCreateVoxelCollidesGameObjectCoroutineCount(space) end

---Marks every wall voxel with a copy of CreateVoxelCollider.createWall, scaled to the voxel and named for where it is. The copies have no parent.
---@param space Vela.VoxelColliderSpace
function Vela.CreateVoxelCollider:CreateVoxelCollidesGameObjectMini(space) end

---What a builder is made from.
---@class Vela.CreateVoxelCollider.Data
---@field mesh Vela.VoxelColliderMesh
---@field isCollider boolean Not consulted by the builder.
---@overload fun(): Vela.CreateVoxelCollider.Data
Vela.CreateVoxelCollider.Data = {}

---Builds the voxel collider of its geometry roots in square tiles, one worker thread each, watches them once a second and shows every tile once it is done, and when all are done merges their inner columns into one space, which it keeps. Neighbouring tiles share one coarse column; each tile's outer ring, which holds its window's cut edges, is left out. A tile that fails ends the build: nothing is merged and the other workers stop, as they do when the component is destroyed.
---@class Vela.CreateVoxelColliderTest : Vela.Behaviour
---@field TileBuilding integer Tile statuses in CreateVoxelColliderTest.chakeThread.
---@field TileDone integer
---@field TileFailed integer
---@field mMeshFilter Vela.Transform[] The roots of the geometry to build.
---@field bigWidthZ integer Coarse columns of the merged result along z and x.
---@field bigWidthX integer
---@field widthZSize integer Whole tiles along z and x; the rest of each axis makes one narrower tile.
---@field widthXSize integer
---@field sizeXZ integer
---@field createVoxelCollider Vela.CreateVoxelCollider?
---@field voxConfig Vela.MeshToVoxel.VoxelColliderSpaceConfig?
---@field allVoxelColliderSpace Vela.VoxelColliderSpace[] Each tile's coarse space by tile position [x, z]; empty where no tile was made.
---@field chakeVoxelColliderSpace Vela.VoxelColliderSpace[] Each tile's coarse space by tile number, written under the two locks.
---@field chakeThread integer[] Each tile's status by tile number: CreateVoxelColliderTest.TileBuilding, CreateVoxelColliderTest.TileDone or CreateVoxelColliderTest.TileFailed.
---@field allThread any[]
---@field isChakeOk boolean
---@field chakeTime number Seconds since the last poll.
---@field TileWidth integer Fine columns along each side of a whole tile.
---@field TileStep integer Fine columns from one tile's origin to the next: a tile less the coarse column it shares.
---@field MergedSpace Vela.VoxelColliderSpace? The merged space, once every tile is done.
---@field HasFailed boolean Whether a tile failed, which ended the build without a merge.
---@overload fun(): Vela.CreateVoxelColliderTest
Vela.CreateVoxelColliderTest = {}

---Starts one worker a tile; every status and result slot exists before the first one runs.
---@param voxConfig Vela.MeshToVoxel.VoxelColliderSpaceConfig
function Vela.CreateVoxelColliderTest:CreateVoxelColliderThread(voxConfig) end

---A worker's body: builds the tile and stores it, or marks it failed.
---@param arg Vela.CreateVoxelColliderTest.CreateItemSpaceArg
function Vela.CreateVoxelColliderTest:ThreadCreateItemSpace(arg) end

---Builds the tiles on the main thread instead, one a frame, showing each as it is made, and merges them at the end into CreateVoxelColliderTest.MergedSpace.
---@param voxConfig Vela.MeshToVoxel.VoxelColliderSpaceConfig
---@return any
function Vela.CreateVoxelColliderTest:CreateVoxelColliderSpaceCoroutine(voxConfig) end

---One space of the tiles' inner columns, tile rows along z and tiles along x in order. The tiles hand their columns over, renumbered for the merged grid with their voxels; links stay unmade and the result has no boundary marking.
---@param voxConfig Vela.MeshToVoxel.VoxelColliderSpaceConfig
---@return Vela.VoxelColliderSpace
function Vela.CreateVoxelColliderTest:Merge(voxConfig) end

---The whole tiles along an axis of allWidth fine columns. Tiles step by CreateVoxelColliderTest.TileStep, so n of them reach 152 · n + 8 columns; the rest, from 152 · n on, is one narrower tile.
---@param allWidth integer
---@return integer
function Vela.CreateVoxelColliderTest.WholeTiles(allWidth) end

---The tiles, each with its window and its number; also sums the merged column counts.
---@param voxConfig Vela.MeshToVoxel.VoxelColliderSpaceConfig
---@return Vela.CreateVoxelColliderTest.CreateItemSpaceArg[]
function Vela.CreateVoxelColliderTest:CreateVoxelColliderData(voxConfig) end

---What one worker builds: the shared settings, the tile's place and size in fine columns, its window and number.
---@class Vela.CreateVoxelColliderTest.CreateItemSpaceArg
---@field voxConfig Vela.MeshToVoxel.VoxelColliderSpaceConfig
---@field bigX integer
---@field widthX integer
---@field bigZ integer
---@field widthZ integer
---@field bmin Vela.Vector3
---@field bmax Vela.Vector3
---@field id integer
---@overload fun(): Vela.CreateVoxelColliderTest.CreateItemSpaceArg
---@overload fun(voxConfig: Vela.MeshToVoxel.VoxelColliderSpaceConfig, bigX: integer, widthX: integer, bigZ: integer, widthZ: integer, bmin: Vela.Vector3, bmax: Vela.Vector3, id: integer): Vela.CreateVoxelColliderTest.CreateItemSpaceArg
Vela.CreateVoxelColliderTest.CreateItemSpaceArg = {}

---@param other Vela.CreateVoxelColliderTest.CreateItemSpaceArg
---@return boolean
function Vela.CreateVoxelColliderTest.CreateItemSpaceArg:Equals(other) end

---@return Vela.MeshToVoxel.VoxelColliderSpaceConfig
---@return integer
---@return integer
---@return integer
---@return integer
---@return Vela.Vector3
---@return Vela.Vector3
---@return integer
function Vela.CreateVoxelColliderTest.CreateItemSpaceArg:Deconstruct() end

---@class Vela.CreateVoxelMesh
---@field ShaderName string The pipeline's standard lit shader, which multiplies the atlas by the vertex shades.
Vela.CreateVoxelMesh = {}

---A new scene object at the origin, without a parent or a name of its own, that draws the block in voxel units.
---@param size Vela.Int3
---@param mainColors Vela.Color32[]
---@param voxelBytes string
---@return Vela.SceneObject
function Vela.CreateVoxelMesh.Show(size, mainColors, voxelBytes) end

---Spheres that a camera's view volume is tested against once a frame, when the transforms are final; each change of a sphere's visibility is reported on the main thread. Dispose it to stop.
---@class Vela.CullingGroup
---@field TargetCamera Vela.Camera? The camera whose view decides; without one, nothing is tested.
---@field OnStateChanged fun(obj: Vela.CullingGroupEvent)?
---@field IsDisposed boolean
---@overload fun(): Vela.CullingGroup
Vela.CullingGroup = {}

---Takes the array itself: later changes to it count. Every sphere starts out unseen.
---@param spheres Vela.BoundingSphere[]
function Vela.CullingGroup:SetBoundingSpheres(spheres) end

---How many of the spheres, from the first, are tested.
---@param count integer
function Vela.CullingGroup:SetBoundingSphereCount(count) end

---@param index integer
---@return boolean
function Vela.CullingGroup:IsVisible(index) end

function Vela.CullingGroup:Dispose() end

---A sphere whose visibility changed.
---@class Vela.CullingGroupEvent
---@field Index integer
---@field IsVisible boolean
---@field WasVisible boolean
---@field HasBecomeVisible boolean
---@field HasBecomeInvisible boolean
---@overload fun(): Vela.CullingGroupEvent
---@overload fun(Index: integer, IsVisible: boolean, WasVisible: boolean): Vela.CullingGroupEvent
Vela.CullingGroupEvent = {}

---@param other Vela.CullingGroupEvent
---@return boolean
function Vela.CullingGroupEvent:Equals(other) end

---@return integer
---@return boolean
---@return boolean
function Vela.CullingGroupEvent:Deconstruct() end

---What to cull for. Camera.TryGetCullingParameters fills it in, and the pipeline may adjust it.
---@class Vela.CullingParameters
---@field LightLimit integer
---@field Camera Vela.Camera?
---@field Planes Vela.Frustum
---@field IsOrthographic boolean Draws are then sorted by their distance along the view axis, not from the camera's position.
---@field CullingMask integer
---@field MaxVisibleLights integer
---@field ShadowDistance number
---@overload fun(): Vela.CullingParameters
Vela.CullingParameters = {}

---The draws and lights that a camera sees. The object is reused: it is valid until the end of the frame.
---@class Vela.CullingResults
---@field VisibleLights Vela.VisibleLight[] Directional lights first, then the others from the nearest to the farthest.
---@field LightIndexMap integer[] For each visible light, the index that shaders know it by, or −1 to keep it out of the objects' light lists. It starts as the identity, is edited in place, and may be longer than CullingResults.VisibleLights.
Vela.CullingResults = {}

---Whether a visible light casts shadows, and something could cast one.
---@param lightIndex integer
---@return boolean
function Vela.CullingResults:HasShadowCasters(lightIndex) end

---Fits one cascade of a directional light. It fails for other lights, and for a slice that is empty or inverted.
---@param lightIndex integer
---@param cascade integer
---@param cascadeCount integer
---@param ratios Vela.Vector3
---@param resolution integer
---@param nearOffset number
---@return boolean
---@return Vela.ShadowCascade
function Vela.CullingResults:TryFitCascade(lightIndex, cascade, cascadeCount, ratios, resolution, nearOffset) end

---A value over time, as cubic Hermite segments between keys.
---@class Vela.Curve
---@field WrapBefore Vela.CurveWrap
---@field WrapAfter Vela.CurveWrap
---@field KeyCount integer
---@overload fun(): Vela.Curve
---@overload fun(...: Vela.CurveKey): Vela.Curve
Vela.Curve = {}

---A straight line between two keys.
---@param startTime number
---@param startValue number
---@param endTime number
---@param endValue number
---@return Vela.Curve
function Vela.Curve.Linear(startTime, startValue, endTime, endValue) end

---@return Vela.CurveKey[]
function Vela.Curve:GetKeys() end

---Inserts a key in time order and gives its position, or -1 when there is one at that time already.
---@param key Vela.CurveKey
---@return integer
function Vela.Curve:AddKey(key) end

---The value at a time; 0 for a curve without keys.
---@param time number
---@return number
function Vela.Curve:Evaluate(time) end

---The common part of the light and transform players: they set values at the running time in lives, change nothing while the delay runs, leave the values of the life's end in place when it ends, and put back those of time 0 when disabled. Every enabling restarts them from the delay.
---@class Vela.CurveEffectPlayer : Vela.WaitAgaindUpdate
---@field isStart boolean
Vela.CurveEffectPlayer = {}

---Puts back the values of time 0 and halts the clock.
function Vela.CurveEffectPlayer:Over() end

---A point of a curve. Slopes are in value per unit of time; an infinite one makes a step.
---@class Vela.CurveKey
---@field Time number
---@field Value number
---@field InSlope number
---@field OutSlope number
---@overload fun(): Vela.CurveKey
---@overload fun(Time: number, Value: number, InSlope?: number, OutSlope?: number): Vela.CurveKey
Vela.CurveKey = {}

---@param other Vela.CurveKey
---@return boolean
function Vela.CurveKey:Equals(other) end

---@return number
---@return number
---@return number
---@return number
function Vela.CurveKey:Deconstruct() end

---What a curve gives before its first key or after its last.
---@enum Vela.CurveWrap
Vela.CurveWrap = {
    Clamp = 0,
    Loop = 1,
    PingPong = 2,
}

---The file "Bundles": a group's archives, with the assets in each and all the archives that each needs.
---@class Vela.CustomAssetBundleManifest
---@field details any
---@overload fun(): Vela.CustomAssetBundleManifest
Vela.CustomAssetBundleManifest = {}

---Reads a gzip-compressed or a plain manifest. No stream gives an empty one.
---@param stream any?
function Vela.CustomAssetBundleManifest:Load(stream) end

---The archives to open before this one; none for an archive that is not listed.
---@param bundlePath Vela.PathID
---@return Vela.PathID[]
function Vela.CustomAssetBundleManifest:GetAllDependencies(bundlePath) end

---@class Vela.CustomAssetBundleManifest.BundleDetails
---@field crc integer
---@field hash Vela.Hash128
---@field dependencies Vela.PathID[]
---@field assets Vela.PathID[]
---@overload fun(): Vela.CustomAssetBundleManifest.BundleDetails
---@overload fun(crc: integer, hash: Vela.Hash128, dependencies: Vela.PathID[], assets: Vela.PathID[]): Vela.CustomAssetBundleManifest.BundleDetails
Vela.CustomAssetBundleManifest.BundleDetails = {}

---@param other Vela.CustomAssetBundleManifest.BundleDetails
---@return boolean
function Vela.CustomAssetBundleManifest.BundleDetails:Equals(other) end

---@return integer
---@return Vela.Hash128
---@return Vela.PathID[]
---@return Vela.PathID[]
function Vela.CustomAssetBundleManifest.BundleDetails:Deconstruct() end

---Animates its renderer's shader properties over an effect's life through one property block, so the shared material stays as it is. It hides the renderer while the delay runs and when a life that does not loop ends, and it can face the camera. The renderer's sorting order is CustomPlayEffects.m_SortingOrder, given once, at the first start; a sorting-order component elsewhere writes the field and the renderer together after that.
---@class Vela.CustomPlayEffects : Vela.WaitAgaindUpdate
---@field fresnelColorID any Shader property ids by name, shared by every effect player.
---@field uiLayerMask integer For a UI effect, the layers that its camera must draw; 0 means the effect's own layer.
---@field mRenderer Vela.Renderer? The renderer to drive; without one, the renderer on this object is taken when the effect starts.
---@field isUI boolean The effect lives under a canvas, whose camera it faces.
---@field allFloat Vela.CustomPlayEffectsMaterialFloat[]
---@field allRange Vela.CustomPlayEffectsMaterialRange[]
---@field allVector Vela.CustomPlayEffectsMaterialVector[]
---@field allColor Vela.CustomPlayEffectsMaterialColor[]
---@field allTexture Vela.CustomPlayEffectsMaterialTexture[]
---@field m_SortingOrder integer The renderer's sorting order, which this applies once. See the class's remarks.
---@field m_RendererMode Vela.CustomPlayEffects.RendererMode
---@field billboardRotation number Degrees of roll about the view direction in RendererMode.Billboard mode.
---@field stretchedBillboardAddRotation Vela.Vector3 Kept with the template for the authoring tools; the player does not read it.
---@field stretchedBillboardRotationAxis Vela.Vector3
---@field allItem Vela.CustomPlayEffectsMateriaItem[] The open items with a property, in the order of the lists; fixed at the first start.
---@field isStart boolean
---@field PropertyBlock Vela.PropertyBlock
---@field rendererMode Vela.CustomPlayEffects.RendererMode
---@overload fun(): Vela.CustomPlayEffects
Vela.CustomPlayEffects = {}

---The id of a shader property, from the shared map.
---@param name string
---@return integer
function Vela.CustomPlayEffects.PropertyId(name) end

---Goes back to the start of the current phase, as the transform player does when it stops.
function Vela.CustomPlayEffects:NowDisable() end

---The part of v across the normal n; all of it for a zero normal.
---@param v Vela.Vector3
---@param n Vela.Vector3
---@return Vela.Vector3
function Vela.CustomPlayEffects.ProjectOnPlane(v, n) end

---The shortest rotation from the direction of a to that of b.
---@param a Vela.Vector3
---@param b Vela.Vector3
---@return Vela.Quaternion
function Vela.CustomPlayEffects.VectorRotation(a, b) end

---The rotation that takes the x and z axes to the directions of vx and vz.
---@param vx Vela.Vector3
---@param vz Vela.Vector3
---@return Vela.Quaternion
function Vela.CustomPlayEffects.AxisAlignedXZRotation(vx, vz) end

---How the effect turns.
---@enum Vela.CustomPlayEffects.RendererMode
Vela.CustomPlayEffects.RendererMode = {
    Mesh = 0,
    Billboard = 1,
    StretchedBillboard = 2,
}

---One animatable property of a CustomPlayEffectsConfigScriptableObject's shader.
---@class Vela.CustomPlayEffectsConfigItem
---@field name string The shader property's name.
---@field displayName string What the tools call it.
---@field propType Vela.CustomPlayEffectsConfigItem.PropType
---@field rangeLimit Vela.Vector2 The least and the greatest value of a range.
---@overload fun(): Vela.CustomPlayEffectsConfigItem
Vela.CustomPlayEffectsConfigItem = {}

---The kind of the shader property, as the tools offer it.
---@enum Vela.CustomPlayEffectsConfigItem.PropType
Vela.CustomPlayEffectsConfigItem.PropType = {
    Color = 0,
    Vector = 1,
    Float = 2,
    Range = 3,
    Texture = 4,
    ColorAssignment = 10,
    VectorAssignment = 11,
    FloatAssignment = 12,
    RangeAssignment = 13,
}

---The properties of one shader that an effect's author may animate, for the authoring tools. Nothing reads it while the game runs.
---@class Vela.CustomPlayEffectsConfigScriptableObject : Vela.SettingsAsset
---@field shader Vela.Shader?
---@field items Vela.CustomPlayEffectsConfigItem[]
---@overload fun(): Vela.CustomPlayEffectsConfigScriptableObject
Vela.CustomPlayEffectsConfigScriptableObject = {}

---One shader property that a CustomPlayEffects animates. `time` is the share of the current life that has passed; `allTime` is the running time in lives, which passes 1 in the later lives of a looping effect.
---@class Vela.CustomPlayEffectsMateriaItem
---@field key integer The shader property id, or -1 until it is resolved.
---@field name string The shader property's name.
---@field appointInitValue boolean Kept with the template for the authoring tools; the player does not read it.
---@field isOpen boolean Only open items are animated.
---@overload fun(): Vela.CustomPlayEffectsMateriaItem
Vela.CustomPlayEffectsMateriaItem = {}

---@param block Vela.PropertyBlock
function Vela.CustomPlayEffectsMateriaItem:Start(block) end

---@param block Vela.PropertyBlock
---@param time number
---@param allTime number
function Vela.CustomPlayEffectsMateriaItem:SetValue(block, time, allTime) end

---A colour: CustomPlayEffectsMaterialColor.init times the gradient at the time of the current life, so it restarts every life.
---@class Vela.CustomPlayEffectsMaterialColor : Vela.CustomPlayEffectsMateriaItem
---@field init Vela.Color
---@field values Vela.Gradient
---@field isLinear boolean Whether the project draws in linear space; then CustomPlayEffectsMaterialColor.init is taken to gamma space first.
---@overload fun(): Vela.CustomPlayEffectsMaterialColor
Vela.CustomPlayEffectsMaterialColor = {}

---A float: CustomPlayEffectsMaterialFloat.init plus the curve at the running time.
---@class Vela.CustomPlayEffectsMaterialFloat : Vela.CustomPlayEffectsMateriaItem
---@field values Vela.Curve
---@field init number
---@overload fun(): Vela.CustomPlayEffectsMaterialFloat
Vela.CustomPlayEffectsMaterialFloat = {}

---A float like CustomPlayEffectsMaterialFloat, kept within CustomPlayEffectsMaterialRange.limit.
---@class Vela.CustomPlayEffectsMaterialRange : Vela.CustomPlayEffectsMateriaItem
---@field values Vela.Curve
---@field limit Vela.Vector2 The least and the greatest value.
---@field init number
---@overload fun(): Vela.CustomPlayEffectsMaterialRange
Vela.CustomPlayEffectsMaterialRange = {}

---A texture's tiling and offset, the vector "NAME_ST": the initial tiling times its curves, and the initial offset plus its curves plus a random offset drawn at every start.
---@class Vela.CustomPlayEffectsMaterialTexture : Vela.CustomPlayEffectsMateriaItem
---@field offsetInit Vela.Vector2
---@field offsetValuesX Vela.Curve
---@field offsetValuesY Vela.Curve
---@field tilingInit Vela.Vector2
---@field tilingValuesX Vela.Curve
---@field tilingValuesY Vela.Curve
---@field randomOffsetInit Vela.Vector2 The lower and the upper bound of the random offset, the same for x and y.
---@field randomOffsetX number The offsets drawn at the last start.
---@field randomOffsetY number
---@field start Vela.Vector4 The random offsets as a vector; only x and y are used.
---@overload fun(): Vela.CustomPlayEffectsMaterialTexture
Vela.CustomPlayEffectsMaterialTexture = {}

---A vector: CustomPlayEffectsMaterialVector.init plus a curve for each component, at the running time.
---@class Vela.CustomPlayEffectsMaterialVector : Vela.CustomPlayEffectsMateriaItem
---@field valuesX Vela.Curve
---@field valuesY Vela.Curve
---@field valuesZ Vela.Curve
---@field valuesW Vela.Curve
---@field init Vela.Vector4
---@overload fun(): Vela.CustomPlayEffectsMaterialVector
Vela.CustomPlayEffectsMaterialVector = {}

---Animates a light's range, intensity and colour, each from its initial value and a curve or gradient.
---@class Vela.CustomPlayLight : Vela.CurveEffectPlayer
---@field m_light Vela.Light? The light to drive; it must be set when a channel is open.
---@field isOpenRange boolean
---@field initRange number
---@field valuesRange Vela.Curve
---@field isOpenIntensity boolean
---@field initIntensity number
---@field valuesIntensity Vela.Curve
---@field isOpenColor boolean
---@field initColor Vela.Color
---@field valuesColor Vela.Gradient
---@overload fun(): Vela.CustomPlayLight
Vela.CustomPlayLight = {}

---Animates its object's local position, rotation and scale from curves, initial values and random offsets drawn at every restart. Next to a billboard material player it rolls the billboard rather than turning the object.
---@class Vela.CustomPlayTransform : Vela.CurveEffectPlayer
---@field isOpenPosition boolean
---@field valuesPositionX Vela.Curve
---@field valuesPositionY Vela.Curve
---@field valuesPositionZ Vela.Curve
---@field initPosition Vela.Vector3
---@field randomPositionX Vela.Vector2 The lower and the upper bound of the random offset along x; likewise for the other ranges.
---@field randomPositionY Vela.Vector2
---@field randomPositionZ Vela.Vector2
---@field valuesRotationX Vela.Curve Degrees about x; likewise for y and z.
---@field valuesRotationY Vela.Curve
---@field valuesRotationZ Vela.Curve
---@field initRotation Vela.Vector3 Euler angles in degrees.
---@field randomRotationX Vela.Vector2
---@field randomRotationY Vela.Vector2
---@field randomRotationZ Vela.Vector2
---@field valuesScaleX Vela.Curve
---@field valuesScaleY Vela.Curve
---@field valuesScaleZ Vela.Curve
---@field initScale Vela.Vector3
---@field randomScaleX Vela.Vector2
---@field randomScaleY Vela.Vector2
---@field randomScaleZ Vela.Vector2
---@field isOpenRotation boolean
---@field isOpenScale boolean
---@field randomPosition Vela.Vector3 The offsets drawn at the last restart.
---@field randomRotation Vela.Vector3
---@field randomScale Vela.Vector3
---@overload fun(): Vela.CustomPlayTransform
Vela.CustomPlayTransform = {}

---Ticks its objects once a frame, by ascending priority and then in the order they were added.
---@class Vela.CustomUpdateManager
---@field instance Vela.CustomUpdateManager
---@field hasInstance boolean
---@overload fun(): Vela.CustomUpdateManager
Vela.CustomUpdateManager = {}

---An object that is added twice ticks twice.
---@param obj Vela.ICustomUpdateObject
function Vela.CustomUpdateManager:AddObject(obj) end

---During its tick an object may remove itself, or one that ticked before it.
---@param obj Vela.ICustomUpdateObject
function Vela.CustomUpdateManager:RemoveObject(obj) end

function Vela.CustomUpdateManager:Update() end

---Forgets the instance without telling it; the next access creates another.
function Vela.CustomUpdateManager.ClearInstance() end

---How a damage number moves, grows and fades. The curves run over the seconds since it appeared.
---@class Vela.DamageMotion
---@field AlphaCurve Vela.Curve
---@field ScaleCurve Vela.Curve
---@field MoveCurve Vela.Curve
---@field OffsetX number
---@field OffsetY number
---@field InitScale number
---@field GapTime number
---@field SpriteGap integer
---@field AlignType integer
---@field DurationTime number The number's life in seconds.
Vela.DamageMotion = {}

---Sprites by name, put together at run time.
---@class Vela.DamageSpriteAtlas
---@field spriteList Vela.Sprite[] After changing it, call DamageSpriteAtlas.UpdateData or DamageSpriteAtlas.UpdateDataChar.
---@field MainTexture Vela.Texture?
---@overload fun(): Vela.DamageSpriteAtlas
Vela.DamageSpriteAtlas = {}

function Vela.DamageSpriteAtlas:UpdateData() end

---@param name string?
---@return Vela.Sprite?
function Vela.DamageSpriteAtlas:GetSprite(name) end

function Vela.DamageSpriteAtlas:UpdateDataChar() end

---@param c integer
---@return Vela.Sprite?
function Vela.DamageSpriteAtlas:GetSpriteChar(c) end

---A DamageSpriteAtlas in which each sprite draws the first character of its name.
---@class Vela.DamageSpriteAtlasChar : Vela.DamageSpriteAtlas
---@overload fun(): Vela.DamageSpriteAtlasChar
Vela.DamageSpriteAtlasChar = {}

function Vela.DamageSpriteAtlasChar:UpdateDic() end

---A style of damage numbers that the scripts build at run time.
---@class Vela.DamageStyle : Vela.DamageMotion
---@field atlas Vela.DamageSpriteAtlasChar?
---@overload fun(): Vela.DamageStyle
Vela.DamageStyle = {}

---The accelerometer's latest reading and the readings of this frame.
---@class Vela.DebugAccelerationInputInfomationPanel : Vela.DebugScrollPanel
---@overload fun(): Vela.DebugAccelerationInputInfomationPanel
Vela.DebugAccelerationInputInfomationPanel = {}

---The asset load tasks of every group.
---@class Vela.DebugAssetPanel : Vela.DebugPanel
---@overload fun(): Vela.DebugAssetPanel
Vela.DebugAssetPanel = {}

---The asset-archive load tasks of every group, with the archives that each depends on.
---@class Vela.DebugBundlePanel : Vela.DebugPanel
---@overload fun(): Vela.DebugBundlePanel
Vela.DebugBundlePanel = {}

---On request, every collection reachable from the static fields of the program's own types and from the behaviours of active scene objects, with its count then, its growth since and its count now: a finder of containers that grow without bound.
---@class Vela.DebugCollectionProfilerPanel : Vela.DebugScrollPanel
---@field IGNORE_TYPES table[]
---@field IGNORE_ASSEMBLIES string[] The modules that are not the program's own: the engine's, the runtime's and the libraries'.
---@overload fun(): Vela.DebugCollectionProfilerPanel
Vela.DebugCollectionProfilerPanel = {}

---@param a Vela.DebugCollectionProfilerPanel.CollectionInfo
---@param b Vela.DebugCollectionProfilerPanel.CollectionInfo
---@return integer
function Vela.DebugCollectionProfilerPanel.SortByInitCount(a, b) end

---@param a Vela.DebugCollectionProfilerPanel.CollectionInfo
---@param b Vela.DebugCollectionProfilerPanel.CollectionInfo
---@return integer
function Vela.DebugCollectionProfilerPanel.SortByIncreaseCount(a, b) end

---@param a Vela.DebugCollectionProfilerPanel.CollectionInfo
---@param b Vela.DebugCollectionProfilerPanel.CollectionInfo
---@return integer
function Vela.DebugCollectionProfilerPanel.SortByCurrentCount(a, b) end

---@param type table
---@return boolean
function Vela.DebugCollectionProfilerPanel.IsIgnoreType(type) end

---@param module any
---@return boolean
function Vela.DebugCollectionProfilerPanel.IsIgnoreAssembly(module) end

---The field's value, or null when it cannot be read.
---@param field any
---@param target any?
---@return any?
function Vela.DebugCollectionProfilerPanel.GetValue(field, target) end

---The field's name, or the property's behind a generated backing field.
---@param field any
---@return string
function Vela.DebugCollectionProfilerPanel.GetFiledName(field) end

---Replaces the list with the collections reachable now, each counted as it is.
function Vela.DebugCollectionProfilerPanel:RefreshCollections() end

---@param type table
function Vela.DebugCollectionProfilerPanel:FindStaticCollections(type) end

---@param target any?
---@param name string
function Vela.DebugCollectionProfilerPanel:FindObjectCollections(target, name) end

---A collection as it was found, held weakly.
---@class Vela.DebugCollectionProfilerPanel.CollectionInfo
---@field name string
---@field collection any
---@field initCount integer
---@field currentCount integer
---@field increaseCount integer
---@overload fun(name: string, collection: any, initCount: integer): Vela.DebugCollectionProfilerPanel.CollectionInfo
Vela.DebugCollectionProfilerPanel.CollectionInfo = {}

---@param other Vela.DebugCollectionProfilerPanel.CollectionInfo?
---@return boolean
function Vela.DebugCollectionProfilerPanel.CollectionInfo:Equals(other) end

---@return Vela.DebugCollectionProfilerPanel.CollectionInfo
Vela.DebugCollectionProfilerPanel.CollectionInfo["<Clone>$"] = function(self) end

---@return string
---@return any
---@return integer
function Vela.DebugCollectionProfilerPanel.CollectionInfo:Deconstruct() end

---The compass: switched on and off here, with what it reads.
---@class Vela.DebugCompassInputInfomationPanel : Vela.DebugScrollPanel
---@overload fun(): Vela.DebugCompassInputInfomationPanel
Vela.DebugCompassInputInfomationPanel = {}

---The log, caught from every thread while the window is switched on: a paged list with filters by class, a collapse of repeats, the selected message's stack trace, a save to a file, the log switches and the Lua to run.
---@class Vela.DebugConsolePanel : Vela.DebugPanel
---@field ONE_PAGE_COUNT integer
---@field STACK_TRACEBACK string Where a script's traceback begins inside its message.
---@field INPUT_NAME string The control name of the input.
---@field infoCount integer
---@field warningCount integer
---@field errorCount integer
---@field count integer The entries that the filters let through, before collapsing.
---@overload fun(): Vela.DebugConsolePanel
Vela.DebugConsolePanel = {}

---Takes one message, on whichever thread wrote it. A script's traceback in the message becomes its stack trace.
---@param condition string
---@param stackTrace string
---@param type Vela.LogType
function Vela.DebugConsolePanel:OnLog(condition, stackTrace, type) end

---@param node Vela.DebugConsolePanel.Node
---@return boolean
function Vela.DebugConsolePanel:CheckLogType(node) end

function Vela.DebugConsolePanel:Clear() end

---Writes the shown classes' messages, one a line, to a file in the dump folder, and has the platform show it.
---@return string?
function Vela.DebugConsolePanel:Save() end

---The message's first two lines, coloured by its class.
---@param node Vela.DebugConsolePanel.Node
---@return string
function Vela.DebugConsolePanel.GetLogString(node) end

---Whether an entry equal to node stands among the first index.
---@param nodes Vela.DebugConsolePanel.Node[]
---@param node Vela.DebugConsolePanel.Node
---@param index integer
---@return boolean
function Vela.DebugConsolePanel.Contains(nodes, node, index) end

---@param nodes Vela.DebugConsolePanel.Node[]
---@param node Vela.DebugConsolePanel.Node
---@return integer
function Vela.DebugConsolePanel.Count(nodes, node) end

---Runs the input as Lua and empties it.
function Vela.DebugConsolePanel:Enter() end

---One caught message.
---@class Vela.DebugConsolePanel.Node
---@field type Vela.LogType
---@field message string
---@field stackTrace string
---@overload fun(type: Vela.LogType, message: string, stackTrace: string): Vela.DebugConsolePanel.Node
Vela.DebugConsolePanel.Node = {}

---@param other Vela.DebugConsolePanel.Node?
---@return boolean
function Vela.DebugConsolePanel.Node:Equals(other) end

---The framework's named counters, one at a time, largest entry first. An empty table draws nothing.
---@class Vela.DebugCounterPanel : Vela.DebugPanel
---@overload fun(): Vela.DebugCounterPanel
Vela.DebugCounterPanel = {}

---The download tasks of every group with their progress, and the selected task's state and range batches. It only reads the downloads.
---@class Vela.DebugDownloadPanel : Vela.DebugPanel
---@overload fun(): Vela.DebugDownloadPanel
Vela.DebugDownloadPanel = {}

---@param task Vela.DownloadTask
---@return Vela.Color
function Vela.DebugDownloadPanel.GetTaskColor(task) end

---@param task Vela.DownloadTask
---@return string
function Vela.DebugDownloadPanel.GetTaskStateText(task) end

---@param batch Vela.DownloadTask.Batch
---@return string
function Vela.DebugDownloadPanel.GetBatchStateText(batch) end

---Draws the selected task's batches at positions from from up to to.
---@param from integer
---@param to integer
function Vela.DebugDownloadPanel:DrawBatches(from, to) end

---The application and the engine: names, versions, platform, language and focus.
---@class Vela.DebugEnvironmentInfomationPanel : Vela.DebugScrollPanel
---@overload fun(): Vela.DebugEnvironmentInfomationPanel
Vela.DebugEnvironmentInfomationPanel = {}

---The framework's timing records, one sample name at a time: filtered by info text, sorted by a chosen figure under a total row, and dumped as Markdown.
---@class Vela.DebugFunctionProfilerPanel : Vela.DebugPanel
---@field WIDTH number
---@field MAX_SHOW_COUNT integer
---@overload fun(): Vela.DebugFunctionProfilerPanel
Vela.DebugFunctionProfilerPanel = {}

---@param a Vela.FunctionProfiler.Record
---@param b Vela.FunctionProfiler.Record
---@return integer
function Vela.DebugFunctionProfilerPanel.SortByCount(a, b) end

---@param a Vela.FunctionProfiler.Record
---@param b Vela.FunctionProfiler.Record
---@return integer
function Vela.DebugFunctionProfilerPanel.SortByTotalTime(a, b) end

---@param a Vela.FunctionProfiler.Record
---@param b Vela.FunctionProfiler.Record
---@return integer
function Vela.DebugFunctionProfilerPanel.SortByAvarageTime(a, b) end

---@param a Vela.FunctionProfiler.Record
---@param b Vela.FunctionProfiler.Record
---@return integer
function Vela.DebugFunctionProfilerPanel.SortByMaxTime(a, b) end

---Milliseconds with two decimals.
---@param time number
---@return string
function Vela.DebugFunctionProfilerPanel.GetTimeText(time) end

---@param record Vela.FunctionProfiler.Record
---@param filter string
---@return boolean
function Vela.DebugFunctionProfilerPanel.CheckFilter(record, filter) end

---The rows of the selected name; a name that is gone leaves the rows as they were.
function Vela.DebugFunctionProfilerPanel:RefreshRecords() end

---The group's records with an info text that pass the filter, and a total row over all that pass it.
---@param group any
---@param filter string
---@param result Vela.FunctionProfiler.Record[]
function Vela.DebugFunctionProfilerPanel:GetRecords(group, filter, result) end

---Dumps the selected name's rows.
---@return string?
function Vela.DebugFunctionProfilerPanel:Save() end

---Dumps every name's rows, unfiltered, in the current order.
---@return string?
function Vela.DebugFunctionProfilerPanel:SaveAll() end

---@param text any
---@param name string
---@param filter string
---@param records Vela.FunctionProfiler.Record[]
function Vela.DebugFunctionProfilerPanel.SaveRecords(text, name, filter, records) end

---@param text any
---@return string?
function Vela.DebugFunctionProfilerPanel.SaveFile(text) end

---The graphics device and what it supports.
---@class Vela.DebugGraphicsInfomationPanel : Vela.DebugScrollPanel
---@overload fun(): Vela.DebugGraphicsInfomationPanel
Vela.DebugGraphicsInfomationPanel = {}

---The gyroscope: switched on and off here, with what it reads.
---@class Vela.DebugGyroscopeInputInfomationPanel : Vela.DebugScrollPanel
---@overload fun(): Vela.DebugGyroscopeInputInfomationPanel
Vela.DebugGyroscopeInputInfomationPanel = {}

---A live tree of every scene object of the loaded scenes and of the persistent scene. A row expands to its children, switches its object on and off, and opens the object's details, whose components are read by reflection.
---@class Vela.DebugHierarchyPanel : Vela.DebugScrollPanel
---@field IGNORE_PROPERTICES string[] Members that the details never list: "Enabled" is the switch, the object's own are shown above, and the last four are the engine's bookkeeping.
---@overload fun(): Vela.DebugHierarchyPanel
Vela.DebugHierarchyPanel = {}

---Lines for debugging, which every camera shows for one frame.
---@class Vela.DebugLines
Vela.DebugLines = {}

---@param from Vela.Vector3
---@param to Vela.Vector3
---@param color Vela.Color
function Vela.DebugLines.Draw(from, to, color) end

---The open asset-archive files of every group, which are shared and counted.
---@class Vela.DebugLoadBundlePanel : Vela.DebugPanel
---@overload fun(): Vela.DebugLoadBundlePanel
Vela.DebugLoadBundlePanel = {}

---The location service: switched on and off here, with its state and its last fix.
---@class Vela.DebugLocationInputInfomationPanel : Vela.DebugScrollPanel
---@overload fun(): Vela.DebugLocationInputInfomationPanel
Vela.DebugLocationInputInfomationPanel = {}

---Samples of the engine's assets and scene objects, grouped by type and then by name and description, kept for the window's life; each can be shown as it is or as its change since the sample before, and dumped as Markdown.
---@class Vela.DebugObjectProfilerPanel : Vela.DebugPanel
---@field SHOW_TYPES table[] The kinds recorded, with every kind derived from them.
---@field ShowSampleCount integer
---@field ShowSampleCountSelected integer
---@overload fun(): Vela.DebugObjectProfilerPanel
Vela.DebugObjectProfilerPanel = {}

---@param item Vela.EngineObject
---@return boolean
function Vela.DebugObjectProfilerPanel.IsObjectShow(item) end

---What tells objects of one name apart: a length, a shader, a vertex count or a texture's format and size.
---@param item Vela.EngineObject?
---@return string
function Vela.DebugObjectProfilerPanel.GetObjectDesc(item) end

---@param list Vela.DebugObjectProfilerPanel.TypeSample[]
---@param type table
---@return Vela.DebugObjectProfilerPanel.TypeSample
function Vela.DebugObjectProfilerPanel.GetOrAddTypeSamples(list, type) end

---@param list Vela.DebugObjectProfilerPanel.Sample[]
---@param name string
---@param desc string
---@return Vela.DebugObjectProfilerPanel.Sample
function Vela.DebugObjectProfilerPanel.GetOrAddSample(list, name, desc) end

---Records every object of the shown kinds, selects the new sample and keeps its change since the last.
function Vela.DebugObjectProfilerPanel:TakeSample() end

---Writes a sample to a file in the dump folder, and has the platform show it.
---@param timeSample Vela.DebugObjectProfilerPanel.TimeSample
---@param compare boolean
---@return string?
function Vela.DebugObjectProfilerPanel.SaveTimeSample(timeSample, compare) end

---The difference of a newer sample from an older one, under the newer one's time.
---@param older Vela.DebugObjectProfilerPanel.TimeSample
---@param newer Vela.DebugObjectProfilerPanel.TimeSample
---@return Vela.DebugObjectProfilerPanel.TimeSample
function Vela.DebugObjectProfilerPanel.CompareTimeSample(older, newer) end

---Each kind's change; kinds whose objects did not change in number are left out, vanished kinds are negative.
---@param older Vela.DebugObjectProfilerPanel.TypeSample[]
---@param newer Vela.DebugObjectProfilerPanel.TypeSample[]
---@return Vela.DebugObjectProfilerPanel.TypeSample[]
function Vela.DebugObjectProfilerPanel.CompareTypeSamples(older, newer) end

---Each entry's change in number; a change of size alone is left out.
---@param older Vela.DebugObjectProfilerPanel.Sample[]
---@param newer Vela.DebugObjectProfilerPanel.Sample[]
---@return Vela.DebugObjectProfilerPanel.Sample[]
function Vela.DebugObjectProfilerPanel.CompareSamples(older, newer) end

---The objects of one name and description.
---@class Vela.DebugObjectProfilerPanel.Sample
---@field name string
---@field desc string
---@field count integer
---@field size integer
---@overload fun(name: string, desc: string): Vela.DebugObjectProfilerPanel.Sample
Vela.DebugObjectProfilerPanel.Sample = {}

---@param a Vela.DebugObjectProfilerPanel.Sample
---@param b Vela.DebugObjectProfilerPanel.Sample
---@return integer
function Vela.DebugObjectProfilerPanel.Sample.Order(a, b) end

---All recorded objects at one moment.
---@class Vela.DebugObjectProfilerPanel.TimeSample
---@field time integer
---@field count integer
---@field size integer
---@field typeSamples Vela.DebugObjectProfilerPanel.TypeSample[]
---@overload fun(time: integer): Vela.DebugObjectProfilerPanel.TimeSample
Vela.DebugObjectProfilerPanel.TimeSample = {}

---The objects of one concrete type, largest total first.
---@class Vela.DebugObjectProfilerPanel.TypeSample
---@field type table
---@field count integer
---@field size integer
---@field samples Vela.DebugObjectProfilerPanel.Sample[]
---@overload fun(type: table): Vela.DebugObjectProfilerPanel.TypeSample
Vela.DebugObjectProfilerPanel.TypeSample = {}

---The natural order: larger sizes first, losses counted as sizes.
---@param a Vela.DebugObjectProfilerPanel.TypeSample
---@param b Vela.DebugObjectProfilerPanel.TypeSample
---@return integer
function Vela.DebugObjectProfilerPanel.TypeSample.Order(a, b) end

---A page of the debug window. It is drawn afresh in every GUI pass and keeps only the user's choices.
---@class Vela.DebugPanel
---@field TITLE_WIDTH number
---@field BUTTON_WIDTH number
---@field BUTTON_HEIGHT number
---@field panelName string The name in the parent's toolbar.
---@field debugDir string Where the pages write their dumps, with a trailing "/". The folder is made when it is missing.
Vela.DebugPanel = {}

function Vela.DebugPanel:OnEnable() end

function Vela.DebugPanel:OnDisable() end

function Vela.DebugPanel:OnEnter() end

function Vela.DebugPanel:OnLeave() end

function Vela.DebugPanel:Update() end

function Vela.DebugPanel:OnGUI() end

---@param title string
---@param content string
---@param titleWidth number
---@overload fun(title: string, content: string)
---@overload fun(title: string, content: integer)
function Vela.DebugPanel.DrawItem(title, content, titleWidth) end

---@param title string
---@param content string
---@param button string
---@param titleWidth number
---@param buttonWidth number
---@return boolean
---@overload fun(title: string, content: string, button: string): boolean
function Vela.DebugPanel.DrawItemButton(title, content, button, titleWidth, buttonWidth) end

---@param title string
---@param value boolean
---@return boolean
function Vela.DebugPanel.DrawToggle(title, value) end

---A slider with a field beside it: a whole number typed into the field wins over the slider.
---@param title string
---@param value integer
---@param minValue integer
---@param maxValue integer
---@return integer
function Vela.DebugPanel.IntSlider(title, value, minValue, maxValue) end

---The pager row.
---@param page integer
---@param total integer
---@param onePage integer
---@return integer
function Vela.DebugPanel.DrawPage(page, total, onePage) end

---A page of pages: a toolbar with one entry per child, over the selected child.
---@class Vela.DebugPanelGroup : Vela.DebugPanel
---@field panels Vela.DebugPanel[]
---@field selectPanel Vela.DebugPanel?
---@field toolbarNames string[]
---@overload fun(): Vela.DebugPanelGroup
Vela.DebugPanelGroup = {}

---@param name string
---@return Vela.DebugPanel?
function Vela.DebugPanelGroup:GetPanelByName(name) end

---The panel at a "/"-separated path below this group; this group for an empty path.
---@param path string?
---@return Vela.DebugPanel?
function Vela.DebugPanelGroup:GetPanel(path) end

---Adds a panel under a path, named after its last segment. A parent that is missing or not a group is an error, and the panel is dropped. Names are not checked: of two with one name, the first is the one found.
---@param path string
---@param panel Vela.DebugPanel
function Vela.DebugPanelGroup:AddPanel(path, panel) end

---The top of the debug window's pages. Its toolbar's last entry minimises the window.
---@class Vela.DebugPanelRoot : Vela.DebugPanelGroup
---@overload fun(): Vela.DebugPanelRoot
Vela.DebugPanelRoot = {}

---The application's folders.
---@class Vela.DebugPathInfomationPanel : Vela.DebugScrollPanel
---@overload fun(): Vela.DebugPathInfomationPanel
Vela.DebugPathInfomationPanel = {}

---The battery's figures, with the power drawn and the hours that a full charge lasts, and the frame rate, the render interval and the resolution, which can be set here to see what they do to the draw.
---@class Vela.DebugPowerInfomationPanel : Vela.DebugScrollPanel
---@overload fun(): Vela.DebugPowerInfomationPanel
Vela.DebugPowerInfomationPanel = {}

---The quality level, which can be chosen here, and the drawing settings in force: the level's and the pipeline's.
---@class Vela.DebugQualityInfomationPanel : Vela.DebugScrollPanel
---@overload fun(): Vela.DebugQualityInfomationPanel
Vela.DebugQualityInfomationPanel = {}

---Asks the scripts for one of four performance qualities. It does not read the game's current one.
---@class Vela.DebugQualityPanel : Vela.DebugScrollPanel
---@overload fun(): Vela.DebugQualityPanel
Vela.DebugQualityPanel = {}

---Has the scripts set the quality from 1 (low) to 4 (very high).
---@param value integer
function Vela.DebugQualityPanel.ChangeQuality(value) end

---The loaded scenes and the active one.
---@class Vela.DebugSceneInfomationPanel : Vela.DebugScrollPanel
---@overload fun(): Vela.DebugSceneInfomationPanel
Vela.DebugSceneInfomationPanel = {}

---The screen: its size, orientation, sleep and cursor.
---@class Vela.DebugScreenInfomationPanel : Vela.DebugScrollPanel
---@overload fun(): Vela.DebugScreenInfomationPanel
Vela.DebugScreenInfomationPanel = {}

---A page whose rows scroll, with the wheel or by dragging them.
---@class Vela.DebugScrollPanel : Vela.DebugPanel
Vela.DebugScrollPanel = {}

---The icon's status lines and the game's switches, each stored as it changes.
---@class Vela.DebugSettingPanel : Vela.DebugScrollPanel
---@overload fun(): Vela.DebugSettingPanel
Vela.DebugSettingPanel = {}

---On request, the shader variants that materials use: each shader with its switched-on keywords, and how many materials use it. The window does not list this page by itself; a build that wants it adds it with DebugTool.AddPanel.
---@class Vela.DebugShaderVariantsProfilerPanel : Vela.DebugScrollPanel
---@overload fun(): Vela.DebugShaderVariantsProfilerPanel
Vela.DebugShaderVariantsProfilerPanel = {}

---The texts with split between them; empty for none.
---@param texts string[]?
---@param split string
---@return string
function Vela.DebugShaderVariantsProfilerPanel.Concat(texts, split) end

---@param a Vela.DebugShaderVariantsProfilerPanel.Sample
---@param b Vela.DebugShaderVariantsProfilerPanel.Sample
---@return integer
function Vela.DebugShaderVariantsProfilerPanel.SampleComparer(a, b) end

---Replaces the sample with the variants of every material now in memory that has keywords on.
function Vela.DebugShaderVariantsProfilerPanel:TakeSample() end

---One variant: equal when the variant keys are.
---@class Vela.DebugShaderVariantsProfilerPanel.Sample
---@field name string
---@field material string
---@field count integer
---@overload fun(name: string, material: string): Vela.DebugShaderVariantsProfilerPanel.Sample
Vela.DebugShaderVariantsProfilerPanel.Sample = {}

---@param other Vela.DebugShaderVariantsProfilerPanel.Sample?
---@return boolean
function Vela.DebugShaderVariantsProfilerPanel.Sample:Equals(other) end

---The keyboard, the mouse and text input as they stand this frame.
---@class Vela.DebugSummaryInputInfomationPanel : Vela.DebugScrollPanel
---@overload fun(): Vela.DebugSummaryInputInfomationPanel
Vela.DebugSummaryInputInfomationPanel = {}

---The profiler's state and memory figures, with its binary log switched on and off here; the Lua machine's objects, memory and collector; the string pool; the phone's process memory statistics; and buttons that free memory.
---@class Vela.DebugSummaryProfilerPanel : Vela.DebugScrollPanel
---@overload fun(): Vela.DebugSummaryProfilerPanel
Vela.DebugSummaryProfilerPanel = {}

---Starts a binary log in a new file, or stops it; the profiler stays on after a log is stopped.
---@param enable boolean
function Vela.DebugSummaryProfilerPanel:EnableBinaryLog(enable) end

---Names a new log file, stamped with the local time, in the dump folder.
function Vela.DebugSummaryProfilerPanel:SetLogFile() end

---The device: its name, processor, memory, system and battery, and what it can sense.
---@class Vela.DebugSystemInfomationPanel : Vela.DebugScrollPanel
---@overload fun(): Vela.DebugSystemInfomationPanel
Vela.DebugSystemInfomationPanel = {}

---The engine's clocks, and a slider for the time scale.
---@class Vela.DebugTimeInfomationPanel : Vela.DebugScrollPanel
---@overload fun(): Vela.DebugTimeInfomationPanel
Vela.DebugTimeInfomationPanel = {}

---The in-game debug window. Minimised it is a small draggable icon with status lines; restored it fills the screen's height with the tree of debug pages, and keeps touches from the game's own UI.
---@class Vela.DebugTool : Vela.Behaviour
---@field DEFAULT_ICON_X number
---@field DEFAULT_ICON_Y number
---@field ICON_LINE_HEIGHT number
---@field WINDOW_HEIGHT number The window's height in GUI units; the GUI is scaled so that it fills the screen's height.
---@field DRAG_RECT Vela.Rect The drag handle of both faces: the top 25 units, across the whole width.
---@field show Vela.DebugTool.ShowType How the window is shown, as the scene sets it.
---@field customDrawIconFunc fun()? When set, draws the icon's content in place of the status button.
---@field visible boolean Whether the window exists and is switched on. Switching it on makes it when it is missing.
---@field isOpen boolean Whether the window is shown restored.
---@field isDevelopmentBuild boolean A development build is one compiled for debugging.
---@field minimize boolean
---@field iconRect Vela.Rect The icon's rectangle in GUI units. Setting it stores only the position.
---@field iconButtonHeight number
---@field windowRect Vela.Rect
---@field windowScale number
---@field showBundleMode boolean
---@field instance Vela.DebugTool
---@field hasInstance boolean
---@overload fun(): Vela.DebugTool
Vela.DebugTool = {}

---Registers a page in the tree, for pages added from outside.
---@param path string
---@param panel Vela.DebugPanel
function Vela.DebugTool:AddPanel(path, panel) end

---Selects the page at a path, and the groups on the way, as their toolbars do.
---@param path string
---@return boolean
function Vela.DebugTool:SelectPanel(path) end

---Keeps touches from the game's UI only while the window is shown restored.
function Vela.DebugTool:RefreshInteractable() end

function Vela.DebugTool.CheckInstance() end

---@enum Vela.DebugTool.ShowType
Vela.DebugTool.ShowType = {
    Auto = 0,
    Show = 1,
    Hide = 2,
}

---The debug tools' helpers: Lua text typed into the window, the Lua machine's memory and collector, the phone's process memory statistics (fetched at most once a second), and short texts for sizes and times.
---@class Vela.DebugToolUtil
---@field MB integer
---@field LUA_MASKCALL integer
---@field LUA_MASKRET integer
---@field LUA_MASKLINE integer
---@field LUA_MASKCOUNT integer
---@field GET_MEMORY_STATES_INTERVAL number Seconds of unscaled time between two fetches of the process memory statistics.
---@field memoryStats any The process memory statistics by name, in KiB. Empty where the host has none.
---@field processID integer[] The process id, fetched from the host once; 0 without one.
---@field systemService Vela.IPhoneObject? The host's activity manager, fetched once; null where the host has none.
---@field luaGCPause integer
---@field luaGCStepmul integer
Vela.DebugToolUtil = {}

---Runs Lua text in the global environment, under the chunk name "DebugTool".
---@param chunk string
---@return any[]
function Vela.DebugToolUtil.LuaDoString(chunk) end

---The memory that the Lua machine uses.
---@return number
function Vela.DebugToolUtil.GetLuaMemoryMB() end

---The managed objects that Lua holds.
---@return integer
function Vela.DebugToolUtil.GetLuaTotalObjectCount() end

---How many of the objects that Lua holds are engine objects that were destroyed.
---@return integer
function Vela.DebugToolUtil.GetLuaDestroyedObjectCount() end

function Vela.DebugToolUtil.LuaGC() end

---Sets or, with no hook, removes the debug hook of the scripts' machine, in its main state and in the coroutines made after. What the hook throws is reported by the machine, since an error cannot cross Lua's native frames.
---@param L integer
---@param hook fun(L: integer, ar: integer)?
---@param mask integer
---@param count integer
function Vela.DebugToolUtil.lua_sethook(L, hook, mask, count) end

---@param key string
---@return string
function Vela.DebugToolUtil.GetMemoryStat(key) end

---The process memory information of this process, as the host's activity manager gives it.
---@return Vela.IPhoneObject
function Vela.DebugToolUtil.GetProcessMemoryInfo() end

---A whole-number field of the process memory information, in MiB; 0 when it cannot be read.
---@param field string
---@return number
function Vela.DebugToolUtil.GetMemory(field) end

---What a method of the process memory information gives, in MiB; 0 when it cannot be read.
---@param method string
---@return number
function Vela.DebugToolUtil.CallMemory(method) end

---"1023B", "1.00KB", "-2.00MB" and so on up to terabytes.
---@param size integer
---@return string
function Vela.DebugToolUtil.GetSizeString(size) end

---@param size integer
---@return number
function Vela.DebugToolUtil.ToMB(size) end

---@param size integer
---@return integer
function Vela.DebugToolUtil.Abs(size) end

---Seconds as milliseconds with two decimals.
---@param seconds number
---@return string
---@overload fun(seconds: number): string
function Vela.DebugToolUtil.GetTimeTextMS(seconds) end

---Called by Lua for the events of the hook's mask, with the state that runs and its lua_Debug.
---@alias Vela.DebugToolUtil.HookFuncFunction fun(L: integer, ar: integer)
---@class Vela.DebugToolUtil.HookFunc
Vela.DebugToolUtil.HookFunc = {}

---@param L integer
---@param ar integer
function Vela.DebugToolUtil.HookFunc:Invoke(L, ar) end

---@param L integer
---@param ar integer
---@param callback fun(ar: any)
---@param object any
---@return any
function Vela.DebugToolUtil.HookFunc:BeginInvoke(L, ar, callback, object) end

---@param result any
function Vela.DebugToolUtil.HookFunc:EndInvoke(result) end

---The touches of this frame.
---@class Vela.DebugTouchInputInfomationPanel : Vela.DebugScrollPanel
---@overload fun(): Vela.DebugTouchInputInfomationPanel
Vela.DebugTouchInputInfomationPanel = {}

---Custom fill data for cloned decals; it has no behaviour.
---@class Vela.DecalCloneFillData : Vela.BatchInstanceCustomFillDdataBase
---@overload fun(): Vela.DecalCloneFillData
Vela.DecalCloneFillData = {}

---A plain framing for servers other than the game's: total length, id and body, the numbers big-endian.
---@class Vela.DefaultNetPackage
---@field LENGTH_SIZE integer
---@field ID_SIZE integer
---@field HEADER_SIZE integer
---@field id integer
---@field body string? Of a received packet, this may be longer than DefaultNetPackage.bodyLength.
---@field bodyLength integer
---@overload fun(): Vela.DefaultNetPackage
Vela.DefaultNetPackage = {}

---@param reader any
---@param available integer
---@return boolean
function Vela.DefaultNetPackage:Read(reader, available) end

---@param writer any
function Vela.DefaultNetPackage:Write(writer) end

function Vela.DefaultNetPackage:Reset() end

---Sets up the render pipeline for a run.
---@class Vela.DefaultPipeline
---@field SettingsName string The built-in resource in which content can bring pipeline settings of its own.
Vela.DefaultPipeline = {}

---Has the next frame drawn with the content's settings, or else with new ones, which name no effect profile and last until the session ends.
---@return Vela.KesRenderPipelineAsset
function Vela.DefaultPipeline.Activate() end

---What deflate data, bare or in a zlib or gzip wrapper, can and cannot hold.
---@class Vela.Deflate
---@field MostRatio integer The most that it expands: a copy of 258 bytes coded in two bits. A claim of more is a lie.
Vela.Deflate = {}

---@enum Vela.DepthBufferBits
Vela.DepthBufferBits = {
    _0 = 0,
    _24 = 24,
    _32 = 32,
}

---@enum Vela.DepthTest
Vela.DepthTest = {
    Always = 0,
    Less = 1,
    LessEqual = 2,
    Equal = 3,
    GreaterEqual = 4,
    Greater = 5,
}

---The textures that a camera asks the render pipeline to make of what it has drawn.
---@enum Vela.DepthTextureMode
Vela.DepthTextureMode = {
    None = 0,
    Depth = 1,
}

---An engine object was used after its destruction.
---@class Vela.DestroyedObjectException
---@overload fun(destroyed: Vela.EngineObject): Vela.DestroyedObjectException
Vela.DestroyedObjectException = {}

---The fixed facts about a graphics device.
---@class Vela.DeviceInfo
---@field MaxTextureSize integer
---@field MaxSamples integer
---@field UsesReversedDepth boolean
---@field None Vela.DeviceInfo What the engine assumes while it runs without a device.
---@field NeedsPointFilteredShadows boolean Whether the device cannot filter while it compares depths, which the shadow pass asks. OpenGL can.
---@field SupportsComputeShaders boolean Whether compute programs run. Without a device nothing does.
---@overload fun(MaxTextureSize: integer, MaxSamples: integer, UsesReversedDepth: boolean): Vela.DeviceInfo
Vela.DeviceInfo = {}

---@param other Vela.DeviceInfo?
---@return boolean
function Vela.DeviceInfo:Equals(other) end

---@return Vela.DeviceInfo
Vela.DeviceInfo["<Clone>$"] = function(self) end

---@return integer
---@return integer
---@return boolean
function Vela.DeviceInfo:Deconstruct() end

---The eight neighbours of a tile, clockwise. y grows towards Direction8.Up.
---@enum Vela.Direction8
Vela.Direction8 = {
    Up = 0,
    RightUp = 1,
    Right = 2,
    RightDown = 3,
    Down = 4,
    LeftDown = 5,
    Left = 6,
    LeftUp = 7,
    Max = 8,
}

---@class Vela.Direction8Utility
Vela.Direction8Utility = {}

---@param direction Vela.Direction8
---@return Vela.Int2
function Vela.Direction8Utility.GetDirectionOffset(direction) end

---@param direction Vela.Direction8
---@return boolean
function Vela.Direction8Utility.IsDiagonal(direction) end

---@param direction Vela.Direction8
---@return Vela.Direction8
function Vela.Direction8Utility.GetOppositeDirection(direction) end

---The direction nearest to an offset; Direction8.Right for none.
---@param x number
---@param y number
---@return Vela.Direction8
function Vela.Direction8Utility.GetDirectionByOffset(x, y) end

---Directory calls on any path that do not mind what already exists or is missing.
---@class Vela.DirectoryEx
Vela.DirectoryEx = {}

---@param dir string
function Vela.DirectoryEx.CreateDirectory(dir) end

---Leaves an empty directory, deleting whatever it held.
---@param dir string
function Vela.DirectoryEx.CreateNew(dir) end

---@param path string
---@param recursive boolean
function Vela.DirectoryEx.Delete(path, recursive) end

---@param path string
function Vela.DirectoryEx.CreateDirectoryForFile(path) end

---Replaces dst by src.
---@param src string
---@param dst string
function Vela.DirectoryEx.Move(src, dst) end

---Copies the files of all levels, keeping what else dst holds. A missing source copies nothing.
---@param src string
---@param dst string
function Vela.DirectoryEx.Copy(src, dst) end

---False for a missing directory.
---@param path string
---@return boolean
function Vela.DirectoryEx.IsEmpty(path) end

---@param path string
---@return string[]
function Vela.DirectoryEx.GetDirectories(path) end

---A layer whose files lie loose below its root.
---@class Vela.DirectoryFileSystem : Vela.FileSystem
---@overload fun(group: Vela.ResourceGroup, rootDir: string): Vela.DirectoryFileSystem
Vela.DirectoryFileSystem = {}

---Disposes what is bound to a scene object once a sweep finds that object destroyed.
---@class Vela.DisposeAfterDestroy
---@field checkCountPerFrame integer How many scene objects one DisposeAfterDestroy.Update looks at.
Vela.DisposeAfterDestroy = {}

---Binds the disposable. With a null or destroyed object it is neither bound nor disposed.
---@param gameObject Vela.SceneObject?
---@param disposable any
function Vela.DisposeAfterDestroy.Add(gameObject, disposable) end

---Examines the next few objects, carrying on where the last call stopped.
function Vela.DisposeAfterDestroy.Update() end

function Vela.DisposeAfterDestroy.UpdateAll() end

---Fetches things by URL for the scripts, without blocking the frame. A callback that gets a result gets true first, also after a failure, which shows in the result: the empty text or null. What it is handed belongs to the script.
---@class Vela.DownloadHelper : Vela.Behaviour
---@field Instance Vela.DownloadHelper
---@overload fun(): Vela.DownloadHelper
Vela.DownloadHelper = {}

---@param url string
---@param actionResult fun(arg1: boolean, arg2: string)?
function Vela.DownloadHelper:DownLoadText(url, actionResult) end

---@param url string
---@param actionResult fun(arg1: boolean, arg2: string)?
function Vela.DownloadHelper:GetByte(url, actionResult) end

---@param url string
---@param actionResult fun(arg1: boolean, arg2: Vela.Texture)?
function Vela.DownloadHelper:DownLoadTexture(url, actionResult) end

---Gives a sprite over the whole picture, with its pivot at the centre.
---@param url string
---@param actionResult fun(arg1: boolean, arg2: Vela.Sprite)?
function Vela.DownloadHelper:DownLoadSprite(url, actionResult) end

---@param url string
---@param actionResult fun(arg1: boolean, arg2: Vela.SoundClip)?
---@param audioType Vela.SoundEncoding
function Vela.DownloadHelper:DownloadAudioClip(url, actionResult, audioType) end

---@param url string
---@param actionResult fun(arg1: boolean, arg2: Vela.AssetArchive)?
function Vela.DownloadHelper:DownloadAssetBundle(url, actionResult) end

---@param url string
---@param path string
---@param fileName string
---@overload fun(self: Vela.DownloadHelper, url: string, path: string, fileName: string, actionResult: fun(obj: boolean)?)
---@overload fun(self: Vela.DownloadHelper, url: string, path: string, actionResult: fun(obj: boolean)?)
function Vela.DownloadHelper:DownloadFile(url, path, fileName) end

---Posts a text, with a timeout in seconds. The callback gets the response code, 0 without one, and the answer.
---@param url string
---@param timeout integer
---@param header table?
---@param data string
---@param actionResult fun(arg1: integer, arg2: string)?
function Vela.DownloadHelper:HTTPRequestPost(url, timeout, header, data, actionResult) end

---A group's queue of download tasks.
---@class Vela.DownloadManager
---@field group Vela.ResourceGroup
---@field taskes Vela.DownloadTask[] By rising priority, and within one priority from the newest to the oldest: the last runs first.
---@field currentSize integer
---@field totalSize integer
---@overload fun(group: Vela.ResourceGroup): Vela.DownloadManager
Vela.DownloadManager = {}

---@param info Vela.FileList.Info
---@param priority integer
---@param retryCount integer
---@return Vela.DownloadTask
---@overload fun(self: Vela.DownloadManager, infos: Vela.FileList.Info[], priority: integer, retryCount: integer): Vela.DownloadTask
function Vela.DownloadManager:Download(info, priority, retryCount) end

---Drops the tasks that are done and starts those whose turn has come.
function Vela.DownloadManager:Update() end

function Vela.DownloadManager:Destroy() end

---A reference to the file's one writer; give it back with DownloadManager.ReleaseDownloadFile.
---@param info Vela.FileList.Info
---@return Vela.HashedFileDownload
function Vela.DownloadManager:GetDownloadFile(info) end

---@param downloadFile Vela.HashedFileDownload
function Vela.DownloadManager:ReleaseDownloadFile(downloadFile) end

---Brings a set of files into the local store, fetching only the bytes that are missing. A routine can wait on it.
---@class Vela.DownloadTask
---@field maxBatchSize integer The longest span that one request may cover.
---@field group Vela.ResourceGroup
---@field priority integer Higher goes first. A negative task is background work, which starts only when its group is idle.
---@field retryCount integer Attempts in all for each batch; 0 or less means no limit.
---@field totalSize integer
---@field currentSize integer The bytes that were already there or have been received.
---@field progress number
---@field error string?
---@field isError boolean
---@field isStarted boolean
---@field isDone boolean
---@field batchCount integer
---@field isPaused boolean
Vela.DownloadTask = {}

---@param index integer
---@return Vela.DownloadTask.Batch
function Vela.DownloadTask:GetBatch(index) end

---Starts the task, unless it has started. The download manager does this when the task's turn comes.
function Vela.DownloadTask:Download() end

---Stops the task. What it has written stays, for a later task to go on from.
function Vela.DownloadTask:Dispose() end

---Raised once, on success and on failure. A handler added to a task that is done is called at once.
---@param handler fun()
function Vela.DownloadTask:add_onComplete(handler) end

---Raised once, on success and on failure. A handler added to a task that is done is called at once.
---@param handler fun()
function Vela.DownloadTask:remove_onComplete(handler) end

---Gets the byte count of each piece; a negative one takes back a file that failed its hash check.
---@param handler fun(obj: integer)
function Vela.DownloadTask:add_onDownload(handler) end

---Gets the byte count of each piece; a negative one takes back a file that failed its hash check.
---@param handler fun(obj: integer)
function Vela.DownloadTask:remove_onDownload(handler) end

---Files that lie side by side in one package file, fetched with one range request.
---@class Vela.DownloadTask.Batch
---@field isDone boolean
---@field error string?
---@field fileCount integer
---@field url string
---@field from integer
---@field to integer
---@field currentSize integer
---@field totalSize integer
---@field isPaused boolean
Vela.DownloadTask.Batch = {}

---@param group Vela.ResourceGroup
---@param info Vela.FileList.Info
---@return string
function Vela.DownloadTask.Batch.GetDownloadUrl(group, info) end

---Ends the batch without telling the task.
function Vela.DownloadTask.Batch:Dispose() end

---A scroll view that the pointer can also drag. A drag starts only where the view was last drawn.
---@class Vela.DraggableScrollView
---@field scrollPosition Vela.Vector2
---@overload fun(options?: Vela.GuiSize): Vela.DraggableScrollView
Vela.DraggableScrollView = {}

---Follows the pointer, then begins the view. The event is left to the controls inside.
function Vela.DraggableScrollView:Begin() end

function Vela.DraggableScrollView:End() end

---Begins the view; disposing the result ends it.
---@return Vela.DraggableScrollView.ScopeStruct
function Vela.DraggableScrollView:Scope() end

---@class Vela.DraggableScrollView.ScopeStruct
---@overload fun(): Vela.DraggableScrollView.ScopeStruct
---@overload fun(view: Vela.DraggableScrollView): Vela.DraggableScrollView.ScopeStruct
Vela.DraggableScrollView.ScopeStruct = {}

function Vela.DraggableScrollView.ScopeStruct:Dispose() end

---One sub-mesh with one material at one place.
---@class Vela.DrawCall
---@field MaxBones integer
---@field Mesh Vela.Mesh
---@field Material Vela.Material
---@field Matrix Vela.Matrix4
---@field SubMesh integer
---@field Properties Vela.PropertyBlock? Values that take precedence over the material's. They are read when the draw happens.
---@field Bones any When there are any, the mesh is skinned: each vertex is moved by its weighted bones and then by DrawCall.Matrix. They are read when the draw happens.
---@field Instances any When there are any, the sub-mesh is drawn once with each of these object-to-world matrices in place of DrawCall.Matrix, by shader variants compiled for instancing. They are read when the draw happens.
---@field InstanceBuffer Vela.ComputeBuffer? With DrawCall.InstanceIndices, the instances' matrices as they lie in GPU storage: the draw is instanced too, once for each index, with the matrix at that index.
---@field InstanceIndices any
---@field Arguments Vela.ComputeBuffer? When set, the instance count and index range come from this buffer at DrawCall.ArgumentsOffset, and the shader finds each instance's place itself.
---@field ArgumentsOffset integer Where the arguments start in DrawCall.Arguments, in bytes.
---@overload fun(): Vela.DrawCall
---@overload fun(Mesh: Vela.Mesh, Material: Vela.Material, Matrix: Vela.Matrix4, SubMesh?: integer): Vela.DrawCall
Vela.DrawCall = {}

---@param other Vela.DrawCall
---@return boolean
function Vela.DrawCall:Equals(other) end

---@return Vela.Mesh
---@return Vela.Material
---@return Vela.Matrix4
---@return integer
function Vela.DrawCall:Deconstruct() end

---Draws the grid of scene cells as green lines in the world's x/y plane. It needs a material in DrawCell.mat.
---@class Vela.DrawCell : Vela.Behaviour
---@field MaxHorizontalCount integer The cells along x.
---@field MaxVerticalCount integer The cells along y.
---@field mat Vela.Material?
---@field Columns integer
---@field Rows integer
---@field chart_exactY number Lowers the grid, in pixels.
---@field chart_value_y number Raises the grid, in pixels.
---@field IsShowCell boolean
---@field map_x integer
---@field map_y integer
---@field FillSize integer
---@field BrushTex Vela.Texture?
---@field exactX number
---@field NewSize Vela.Vector2
---@overload fun(): Vela.DrawCell
Vela.DrawCell = {}

---A length in pixels as world units; never negative.
---@param pixels number
---@return number
function Vela.DrawCell:getGLSize(pixels) end

function Vela.DrawCell:CreateLineMaterial() end

---The one pass of a special camera: its opaque geometry, drawn as a hook decides.
---@class Vela.DrawCullingMaskPass : Vela.GeometryPass
---@field OnRenderCullMaskPass fun(first: Vela.ContextStatus, second: Vela.DrawSettings, third: Vela.Camera)? Runs just before the draw. It may set an override material, or give the camera another target texture.
---@overload fun(): Vela.DrawCullingMaskPass
Vela.DrawCullingMaskPass = {}

---Which of the visible draws to take.
---@class Vela.DrawFilter
---@field Queues Vela.QueueRange
---@field LayerMask integer
---@overload fun(): Vela.DrawFilter
---@overload fun(Queues: Vela.QueueRange, LayerMask?: integer): Vela.DrawFilter
Vela.DrawFilter = {}

---@param other Vela.DrawFilter
---@return boolean
function Vela.DrawFilter:Equals(other) end

---@return Vela.QueueRange
---@return integer
function Vela.DrawFilter:Deconstruct() end

---Gathers the draws of the renderers that a camera or a light sees.
---@class Vela.DrawList
Vela.DrawList = {}

---Adds a draw of the renderer being asked. One whose mesh or material was destroyed is dropped.
---@param call Vela.DrawCall
function Vela.DrawList:Add(call) end

---How to draw the visible renderers: which passes, in what order, with what data.
---@class Vela.DrawSettings
---@field Camera Vela.Camera? The camera that distances are measured from.
---@field Sorting Vela.SortCriteria
---@field PerObjectData Vela.PerObjectData
---@field MainLightIndex integer The visible light that is kept out of the objects' light lists, or −1.
---@field AllowsDynamicBatching boolean The pipeline sets it from its asset. It has no effect: small meshes are never merged.
---@field AllowsInstancing boolean The pipeline sets it for every pass. It has no effect: renderers are drawn one by one.
---@field OverrideMaterial Vela.Material? When set, whatever has a listed pass is drawn once with the first pass of this material instead. What this material leaves unset, its main texture say, the pass reads from the object's own material before the globals.
---@overload fun(): Vela.DrawSettings
---@overload fun(tag: Vela.PassTag, camera: Vela.Camera, sorting: Vela.SortCriteria): Vela.DrawSettings
Vela.DrawSettings = {}

---Lists a tag, at an index below 8. A renderer is drawn with each of its passes whose tag is listed, in the shader's order.
---@param index integer
---@param tag Vela.PassTag
function Vela.DrawSettings:SetTag(index, tag) end

---A dropdown that tells a script when its list closes, whether or not something was chosen.
---@class Vela.DropCancel : Vela.UiDropdown
---@field onCancel fun()?
---@overload fun(): Vela.DropCancel
Vela.DropCancel = {}

---Copies sprites and textures into large atlases at run time, so that many small images are drawn from one texture. The "Atlas" operations use a pool that grows by itself, the "UnmanagedAtlas" ones an atlas that the caller has made. What is refused, does not fit or is not there gives null. Call DynamicAtlasApi.Init first. Main thread only.
---@class Vela.DynamicAtlasApi
Vela.DynamicAtlasApi = {}

---Starts the packer afresh, with a pool of one atlas of 2048 x 2048 for sprites of up to 512 x 512.
function Vela.DynamicAtlasApi.Init() end

---Destroys every atlas and its sprites.
function Vela.DynamicAtlasApi.Release() end

---@param settings Vela.DynamicAtlas_SystemSettings
function Vela.DynamicAtlasApi.ManagedSettings(settings) end

---@param max_width integer
---@param max_height integer
---@param min_size integer
function Vela.DynamicAtlasApi.ManagedSettings_Sprite(max_width, max_height, min_size) end

---@param width integer
---@param height integer
---@param max_count integer
function Vela.DynamicAtlasApi.ManagedSettings_Atlas(width, height, max_count) end

---The handle of the atlas of that name. One that exists keeps its size.
---@param name string
---@param width integer
---@param height integer
---@param min_size integer
---@return integer
function Vela.DynamicAtlasApi.UnmanagedAtlas_Create(name, width, height, min_size) end

---@param handle integer
function Vela.DynamicAtlasApi.UnmanagedAtlas_Destroy(handle) end

---@param handle integer
---@param src Vela.Sprite?
---@param url string
---@return Vela.Sprite?
function Vela.DynamicAtlasApi.UnmanagedAtlas_SpriteAdd(handle, src, url) end

---The sprite must cover its whole texture; one that is packed with others is refused.
---@param handle integer
---@param src Vela.Sprite?
---@param hash integer
---@return Vela.Sprite?
function Vela.DynamicAtlasApi.UnmanagedAtlas_SpriteAddByHash(handle, src, hash) end

---@param handle integer
---@param tex Vela.Texture?
---@param url string
---@return Vela.Sprite?
function Vela.DynamicAtlasApi.UnmanagedAtlas_ImageAdd(handle, tex, url) end

---@param handle integer
---@param tex Vela.Texture?
---@param hash integer
---@return Vela.Sprite?
function Vela.DynamicAtlasApi.UnmanagedAtlas_ImageAddByHash(handle, tex, hash) end

---@param handle integer
---@param url string
function Vela.DynamicAtlasApi.UnmanagedAtlas_SpriteRemove(handle, url) end

---@param handle integer
---@param hash integer
function Vela.DynamicAtlasApi.UnmanagedAtlas_SpriteRemoveByHash(handle, hash) end

---@param handle integer
---@param url string
---@return Vela.Sprite?
function Vela.DynamicAtlasApi.UnmanagedAtlas_SpriteFetch(handle, url) end

---@param handle integer
---@param hash integer
---@return Vela.Sprite?
function Vela.DynamicAtlasApi.UnmanagedAtlas_SpriteFetchByHash(handle, hash) end

---@param src Vela.Sprite?
---@param url string
---@return Vela.Sprite?
function Vela.DynamicAtlasApi.Atlas_SpriteAdd(src, url) end

---The sprite must cover its whole texture, and that must be within the pool's limits for sprites.
---@param src Vela.Sprite?
---@param hash integer
---@return Vela.Sprite?
function Vela.DynamicAtlasApi.Atlas_SpriteAddByHash(src, hash) end

---@param tex Vela.Texture?
---@param url string
---@return Vela.Sprite?
function Vela.DynamicAtlasApi.Atlas_ImageAdd(tex, url) end

---@param tex Vela.Texture?
---@param hash integer
---@return Vela.Sprite?
function Vela.DynamicAtlasApi.Atlas_ImageAddByHash(tex, hash) end

---@param url string
function Vela.DynamicAtlasApi.Atlas_SpriteRemove(url) end

---@param hash integer
function Vela.DynamicAtlasApi.Atlas_SpriteRemoveByHash(hash) end

---@param url string
---@return Vela.Sprite?
function Vela.DynamicAtlasApi.Atlas_SpriteFetch(url) end

---@param hash integer
---@return Vela.Sprite?
function Vela.DynamicAtlasApi.Atlas_SpriteFetchByHash(hash) end

---@param text string
---@return integer
function Vela.DynamicAtlasApi.String_Hash64(text) end

---@param text string
---@return integer
function Vela.DynamicAtlasApi.String_Hash32(text) end

---The limits of the pool of atlases. Atlas sides should be powers of two.
---@class Vela.DynamicAtlas_SystemSettings
---@field sprite_max_height integer The highest texture that is accepted as a sprite. Plain images have no limit.
---@field sprite_max_widht integer The widest texture that is accepted as a sprite.
---@field sprite_min_size integer The smallest cell that an atlas hands out.
---@field atlas_max_count integer
---@field atlas_max_width integer
---@field atlas_max_height integer
---@overload fun(): Vela.DynamicAtlas_SystemSettings
Vela.DynamicAtlas_SystemSettings = {}

---The frame that a player rests on after a pass.
---@enum Vela.EActionStopFrameType
Vela.EActionStopFrameType = {
    None = 0,
    First = 1,
    End = 2,
    LastFrame = 3,
}

---The looks that a sprite's material can have.
---@enum Vela.EShareMatType
Vela.EShareMatType = {
    Normal = 0,
    Transparent = 1,
    Balck = 2,
    Balck_Transparent = 3,
    ColorBright = 4,
    ColorBright_Transparent = 5,
    ColorSet_Grey = 6,
    ColorSet_Grey_Transparent = 7,
    ColorSet_Green = 8,
    ColorSet_Green_Transparent = 9,
    ColorSet_Red = 10,
    ColorSet_Red_Transparent = 11,
    ColorSet_Blue = 12,
    ColorSet_Blue_Transparent = 13,
    DeadTransparent = 14,
}

---Where a CSSpriteMesh takes its sprite from.
---@enum Vela.ESpriteMeshType
Vela.ESpriteMeshType = {
    Atlas = 0,
    Sprite = 1,
}

---How a tween's progress speeds up ("in") and slows down ("out").
---@enum Vela.Ease
Vela.Ease = {
    Linear = 0,
    QuadraticIn = 1,
    QuadraticOut = 2,
    QuadraticInOut = 3,
    CubicIn = 4,
    CubicOut = 5,
    CubicInOut = 6,
    SineIn = 7,
    SineOut = 8,
    SineInOut = 9,
    Overshoot = 10,
}

---A byte scrambler for stored files. The client opens every stream without a key, which leaves data unchanged.
---@class Vela.Encryptor
Vela.Encryptor = {}

---XORs the bytes with the key, which runs along the file; index is the first byte's position.
---@param buffer string?
---@param offset integer
---@param length integer
---@param key string?
---@param index integer
function Vela.Encryptor.Decrypt(buffer, offset, length, key, index) end

---Anything whose life the engine manages: scene objects, components and assets. It belongs to the main thread and lives until it is destroyed. References outlast that, so test EngineObject.IsAlive wherever one can have died.
---@class Vela.EngineObject
---@field Name string
---@field InstanceId integer Unique in the process and never 0. It stays readable after destruction.
---@field IsAlive boolean True until the object's destruction is complete, so also during its last callbacks.
---@field HideFlags Vela.HideFlags
---@field SizeInBytes integer The bytes of bulk data (pixels, vertices, samples) that the object holds.
Vela.EngineObject = {}

---Destroys the object late in this frame, before anything is drawn.
function Vela.EngineObject:Destroy() end

---Destroys the object once that many seconds of scaled time have passed.
---@param seconds number
function Vela.EngineObject:DestroyAfter(seconds) end

---Destroys the object at once. Doing so again does nothing.
function Vela.EngineObject:DestroyNow() end

---True for an object that is neither null nor destroyed.
---@return boolean
function Vela.EngineObject:Exists() end

---What a host tells the engine when it starts it.
---@class Vela.EngineOptions
---@field InstalledDataPath string The data that ships with the program. The engine only reads it.
---@field PersistentDataPath string Where the player's downloads and preferences are kept.
---@field PlatformName string
---@field Reachability Vela.Reachability
---@field ScreenSize Vela.Int2
---@field Time any
---@field Window Vela.IWindow? Null when the engine runs without one.
---@field SoundOutput Vela.ISoundOutput? Started when the first sound plays. Without one, sounds are mixed against the clock.
---@field PhoneHost Vela.IPhoneHost? The activity that hosts the game, or what stands in for it.
---@field DefaultPersistentDataPath string The folder "Vela" in the user's own data folder.
---@overload fun(): Vela.EngineOptions
Vela.EngineOptions = {}

---@param other Vela.EngineOptions?
---@return boolean
function Vela.EngineOptions:Equals(other) end

---@return Vela.EngineOptions
Vela.EngineOptions["<Clone>$"] = function(self) end

---One run of the engine, from start to orderly end; FrameLoop.Step runs its frames. The engine's state is process-wide, so there is one session at a time. Assets outlive it; scene objects do not.
---@class Vela.EngineSession
---@field IsRunning boolean
Vela.EngineSession = {}

---Starts the engine, with the calling thread as its main thread.
---@param options Vela.EngineOptions
---@return Vela.EngineSession
function Vela.EngineSession.Start(options) end

---Raises the quit events, then disables and destroys every scene object.
function Vela.EngineSession:Dispose() end

---Raised when the last scene object is gone, for services to save and to forget the session.
---@param handler fun()
function Vela.EngineSession.add_Ended(handler) end

---Raised when the last scene object is gone, for services to save and to forget the session.
---@param handler fun()
function Vela.EngineSession.remove_Ended(handler) end

---The record of something on the map.
---@class Vela.EntityObject
---@field x integer
---@field y integer
---@field gridX integer The column of the cell it is in, or is stepping into.
---@field gridY integer The row of the cell it is in, or is stepping into.
---@field name string
---@field id integer
---@field uid string
---@field type Vela.EntityType
---@overload fun(): Vela.EntityObject
Vela.EntityObject = {}

---The kinds of things that stand on the map.
---@enum Vela.EntityType
Vela.EntityType = {
    PLAYER = 0,
}

---@class Vela.ExpTexture2D
Vela.ExpTexture2D = {}

---Sets every pixel of the texture to one colour; call Texture.Apply to show it.
---@param texture2D Vela.Texture
---@param color Vela.Color
function Vela.ExpTexture2D.SetAllPixel(texture2D, color) end

---Counts frames over intervals of unscaled time. Both figures are 0 until the first interval ends.
---@class Vela.FPSCounter
---@field FPS number The frame rate of the last finished interval.
---@field minFPS number The rate of the longest frame of the last finished interval.
---@overload fun(interval?: number): Vela.FPSCounter
Vela.FPSCounter = {}

---Call once a frame.
function Vela.FPSCounter:Update() end

---Which faces are left out. Front faces are clockwise.
---@enum Vela.FaceCulling
Vela.FaceCulling = {
    Off = 0,
    Front = 1,
    Back = 2,
}

---The bone-shape data of one female head rig: source-bone curves sampled in a frames file, target bones fixed here, and face sliders listed in a groups file. Slider value 0 is a bone's first frame and 1 its last.
---@class Vela.FemaleHeadBoneShapeData : Vela.BoneShapeDataBase
---@field m_BoneGroupsAsset Vela.TextAsset? Tab-separated lines of a group id, a source-bone name and nine channel flags.
---@field m_BoneFramesAsset Vela.TextAsset? Sampled poses of the source bones; see BoneFramesFile.
---@field GROUP_NAMES string[] The slider labels, by group id.
---@field srcBones Vela.BoneShape.SrcBone[]
---@field dstBones Vela.BoneShape.DstBone[]
---@field boneGroups Vela.BoneShape.BoneGroup[]
---@overload fun(): Vela.FemaleHeadBoneShapeData
Vela.FemaleHeadBoneShapeData = {}

---@param name string?
---@return integer
function Vela.FemaleHeadBoneShapeData.GetSrcBoneIndex(name) end

---One key per frame, spread evenly over 0..1, flat at every key. Angles are unwrapped so that each key turns the short way from the one before.
---@param frames Vela.FemaleHeadBoneShapeData.FrameInfo[]
---@param useFlag Vela.BoneShape.UseFlags
---@return Vela.Curve
function Vela.FemaleHeadBoneShapeData.CreateAnimationCurve(frames, useFlag) end

---The channel that one flag bit names; 0 for anything else.
---@param frame Vela.FemaleHeadBoneShapeData.FrameInfo
---@param flag Vela.BoneShape.UseFlags
---@return number
function Vela.FemaleHeadBoneShapeData.GetFrameValue(frame, flag) end

function Vela.FemaleHeadBoneShapeData:Load() end

---The bones of the head model that the source bones make up, by index.
---@enum Vela.FemaleHeadBoneShapeData.DstBoneName
Vela.FemaleHeadBoneShapeData.DstBoneName = {
    bone_CheekLow_L = 0,
    bone_CheekLow_R = 1,
    bone_CheekUp_L = 2,
    bone_CheekUp_R = 3,
    bone_Chin_rs = 4,
    bone_ChinLow = 5,
    bone_ChinTip_s = 6,
    bone_EarBase_s_L = 7,
    bone_EarBase_s_R = 8,
    bone_EarLow_L = 9,
    bone_EarLow_R = 10,
    bone_EarRing_L = 11,
    bone_EarRing_R = 12,
    bone_EarUp_L = 13,
    bone_EarUp_R = 14,
    bone_Eye_r_L = 15,
    bone_Eye_r_R = 16,
    bone_eye_rs_L = 17,
    bone_eye_rs_R = 18,
    bone_Eye_s_L = 19,
    bone_Eye_s_R = 20,
    bone_Eye_t_L = 21,
    bone_Eye_t_R = 22,
    bone_Eye01_L = 23,
    bone_Eye01_R = 24,
    bone_Eye02_L = 25,
    bone_Eye02_R = 26,
    bone_Eye03_L = 27,
    bone_Eye03_R = 28,
    bone_Eye04_L = 29,
    bone_Eye04_R = 30,
    bone_EyePos_rz_L = 31,
    bone_EyePos_rz_R = 32,
    bone_FaceBase = 33,
    bone_FaceLow_s = 34,
    bone_FaceLowBase = 35,
    bone_FaceUp_ty = 36,
    bone_FaceUp_tz = 37,
    bone_Brow_L = 38,
    bone_Brow_R = 39,
    bone_BrowMid_s_L = 40,
    bone_BrowMid_s_R = 41,
    bone_BrowTip_s_L = 42,
    bone_BrowTip_s_R = 43,
    bone_glasses = 44,
    bone_Mouth_L = 45,
    bone_Mouth_R = 46,
    bone_MouthLow = 47,
    bone_Mouthup = 48,
    bone_MouthBase_s = 49,
    bone_MouthBase_tr = 50,
    bone_Nose_t = 51,
    bone_Nose_tip = 52,
    bone_NoseBase_s = 53,
    bone_NoseBase_trs = 54,
    bone_NoseBridge_s = 55,
    bone_NoseBridge_t = 56,
    bone_NoseWing_tx_L = 57,
    bone_NoseWing_tx_R = 58,
    bone_pupil_s_L = 59,
    bone_pupil_s_R = 60,
    bone_MouthCavity = 61,
}

---One sampled pose of a source bone.
---@class Vela.FemaleHeadBoneShapeData.FrameInfo
---@field positionX number
---@field positionY number
---@field positionZ number
---@field angleX number
---@field angleY number
---@field angleZ number
---@field scaleX number
---@field scaleY number
---@field scaleZ number
---@overload fun(): Vela.FemaleHeadBoneShapeData.FrameInfo
Vela.FemaleHeadBoneShapeData.FrameInfo = {}

---The rig's source bones, by index. Their channel curves come from the frames file.
---@enum Vela.FemaleHeadBoneShapeData.SrcBoneName
Vela.FemaleHeadBoneShapeData.SrcBoneName = {
    src_CheekLow_tx_L = 0,
    src_CheekLow_tx_R = 1,
    src_CheekLow_ty = 2,
    src_CheekLow_tz = 3,
    src_CheekUp_tx_L = 4,
    src_CheekUp_tx_R = 5,
    src_CheekUp_ty = 6,
    src_CheekUp_tz_00 = 7,
    src_CheekUp_tz_01 = 8,
    src_Chin_rx = 9,
    src_Chin_sx = 10,
    src_Chin_ty = 11,
    src_Chin_tz = 12,
    src_ChinLow = 13,
    src_ChinTip_sx = 14,
    src_ChinTip_ty = 15,
    src_ChinTip_tz = 16,
    src_EarBase_ry_L = 17,
    src_EarBase_ry_R = 18,
    src_EarBase_rz_L = 19,
    src_EarBase_rz_R = 20,
    src_EarBase_s_L = 21,
    src_EarBase_s_R = 22,
    src_EarLow_L = 23,
    src_EarLow_R = 24,
    src_EarRing_L = 25,
    src_EarRing_R = 26,
    src_EarRing_rz_L = 27,
    src_EarRing_rz_R = 28,
    src_EarRing_s_L = 29,
    src_EarRing_s_R = 30,
    src_EarUp_L = 31,
    src_EarUp_R = 32,
    src_Eye_ry_L = 33,
    src_Eye_ry_R = 34,
    src_Eye_rz_L = 35,
    src_Eye_rz_R = 36,
    src_Eye_sx_L = 37,
    src_Eye_sx_R = 38,
    src_Eye_sy_L = 39,
    src_Eye_sy_R = 40,
    src_Eye_tx_L = 41,
    src_Eye_tx_R = 42,
    src_Eye_ty = 43,
    src_Eye_tz = 44,
    src_Eye01_L = 45,
    src_Eye01_R = 46,
    src_Eye01_rx_L = 47,
    src_Eye01_rx_R = 48,
    src_Eye02_L = 49,
    src_Eye02_R = 50,
    src_Eye02_ry_L = 51,
    src_Eye02_ry_R = 52,
    src_Eye03_L = 53,
    src_Eye03_R = 54,
    src_Eye03_rx_L = 55,
    src_Eye03_rx_R = 56,
    src_Eye04_L = 57,
    src_Eye04_R = 58,
    src_Eye04_ry_L = 59,
    src_Eye04_ry_R = 60,
    src_EyePos_L = 61,
    src_EyePos_R = 62,
    src_EyePos_rz_L = 63,
    src_EyePos_rz_R = 64,
    src_FaceBase_sx = 65,
    src_FaceLow_sx = 66,
    src_FaceLow_tz = 67,
    src_FaceUp_ty = 68,
    src_FaceUp_tz = 69,
    src_Brow_L = 70,
    src_Brow_R = 71,
    src_Brow_tx_L = 72,
    src_Brow_tx_R = 73,
    src_Brow_ty = 74,
    src_Brow02_L = 75,
    src_Brow02_R = 76,
    src_BrowMid_s_L = 77,
    src_BrowMid_s_R = 78,
    src_BrowTip_s_L = 79,
    src_BrowTip_s_R = 80,
    src_glasses_rx_nosebridge = 81,
    src_glasses_ty_eye = 82,
    src_glasses_ty_nose = 83,
    src_glasses_tz_nosebridge = 84,
    src_MouthBase_tz = 85,
    src_Mouthup = 86,
    src_Mouth_L = 87,
    src_Mouth_R = 88,
    src_MouthBase_sx = 89,
    src_MouthBase_sy = 90,
    src_MouthBase_ty = 91,
    src_MouthLow = 92,
    src_Nose_rx = 93,
    src_Nose_tip = 94,
    src_Nose_tz = 95,
    src_NoseBase = 96,
    src_NoseBase_rx = 97,
    src_NoseBase_sx = 98,
    src_NoseBase_ty = 99,
    src_NoseBase_tz = 100,
    src_NoseBridge_rx = 101,
    src_NoseBridge_sx = 102,
    src_NoseBridge_ty = 103,
    src_NoseBridge_tz_00 = 104,
    src_NoseBridge_tz_01 = 105,
    src_NoseWing_rx = 106,
    src_NoseWing_rz_L = 107,
    src_NoseWing_rz_R = 108,
    src_NoseWing_tx_L = 109,
    src_NoseWing_tx_R = 110,
    src_NoseWing_ty = 111,
    src_NoseWing_tz = 112,
    src_pupil_ssx_L = 113,
    src_pupil_ssx_R = 114,
    src_pupil_ssy_L = 115,
    src_pupil_ssy_R = 116,
    src_pupil_sx_L = 117,
    src_pupil_sx_R = 118,
    src_pupil_sy_L = 119,
    src_pupil_sy_R = 120,
    src_MouthC_ty = 121,
    src_MouthC_tz = 122,
    src_BrowMid_ftz = 123,
    src_BrowMid_ntz = 124,
    src_BrowMidre_tz = 125,
    src_BrowTip_esx = 126,
    Max = 127,
}

---The record of a character.
---@class Vela.FighterObject : Vela.EntityObject
---@field delayhp integer
---@field maxHp integer
---@field level integer
---@field weaponId integer The model whose frame sheets show the weapon.
---@field clothId integer The model whose frame sheets show the body.
---@field bornX integer
---@field bornY integer
---@overload fun(): Vela.FighterObject
Vela.FighterObject = {}

---Reads the bytes of one file.
---@class Vela.FileBytesTask : Vela.FileLoadTask
---@overload fun(): Vela.FileBytesTask
Vela.FileBytesTask = {}

---File calls on any path. A file that cannot be read gives null or 0, and a failed write is logged.
---@class Vela.FileEx
Vela.FileEx = {}

---@param path string
function Vela.FileEx.Delete(path) end

---@param src string
---@param dst string
function Vela.FileEx.Copy(src, dst) end

---@param src string
---@param dst string
function Vela.FileEx.Move(src, dst) end

---@param path string
---@return integer
function Vela.FileEx.GetSize(path) end

---@param path string
---@return any?
function Vela.FileEx.OpenRead(path) end

---@param path string
---@return string?
function Vela.FileEx.ReadAllBytes(path) end

---Without an encoding the text is UTF-8, unless a byte-order mark says otherwise.
---@param path string
---@param encoding? Vela.Encoding?
---@return string?
function Vela.FileEx.ReadAllText(path, encoding) end

---@param path string
---@param bytes string
function Vela.FileEx.WriteAllBytes(path, bytes) end

---@param path string
---@param text string
---@param encoding? Vela.Encoding?
function Vela.FileEx.WriteAllText(path, text, encoding) end

---The contents of "FileList.md": where each file of a resource group lies, and its hash.
---@class Vela.FileList
---@field FileName string
---@field count integer
---@field packageCount integer The highest package number among the rows.
---@overload fun(): Vela.FileList
Vela.FileList = {}

---Replaces the rows with those of a stored list; null gives an empty one.
---@param bytes string?
function Vela.FileList:Load(bytes) end

---@return string
function Vela.FileList:Save() end

---@param path Vela.PathID
---@return Vela.FileList.Info?
function Vela.FileList:GetFileInfo(path) end

---@param path Vela.PathID
---@return boolean
---@overload fun(self: Vela.FileList, path: Vela.PathID, hash: Vela.Hash128): boolean
---@overload fun(self: Vela.FileList, info: Vela.FileList.Info?): boolean
function Vela.FileList:Contains(path) end

---One row of a file list.
---@class Vela.FileList.Info
---@field path Vela.PathID
---@field version integer The resource version whose directory on the server holds the file's package.
---@field package integer
---@field subPackage integer
---@field offset integer Where the file begins in its package file.
---@field length integer
---@field hash Vela.Hash128
---@overload fun(): Vela.FileList.Info
---@overload fun(text: string, start: integer, count: integer): Vela.FileList.Info
Vela.FileList.Info = {}

---Reads plain decimal digits; an empty field is 0.
---@param text string
---@param start integer
---@param length integer
---@return integer
function Vela.FileList.Info.ParseInt(text, start, length) end

---A load that reads one file. In hot-update mode an asynchronous one first downloads a file that is missing.
---@class Vela.FileLoadTask : Vela.LoadTask
---@field updatePriority integer
Vela.FileLoadTask = {}

---A group's files, in two layers: the installed packages, and above them the local store that updates fill. A file that an update did not change is always read from its package.
---@class Vela.FileManager
---@field group Vela.ResourceGroup
---@field groupDirectory string
---@field mode Vela.ResourceMode
---@field installedFileSystem Vela.FileSystem
---@field localFileSystem Vela.FileSystem
---@overload fun(group: Vela.ResourceGroup): Vela.FileManager
Vela.FileManager = {}

---Loads the installed layer. Whether the local one is still valid is for the hot update to decide.
function Vela.FileManager:LoadFileList() end

---@return any
function Vela.FileManager:LoadFileListAsync() end

---The layer that serves the path.
---@param path Vela.PathID
---@return Vela.FileSystem
function Vela.FileManager:Resolve(path) end

---@param path Vela.PathID
---@return Vela.FileList.Info?
function Vela.FileManager:GetFileInfo(path) end

---@param path Vela.PathID
---@return boolean
function Vela.FileManager:Contains(path) end

---@param path Vela.PathID
---@return boolean
function Vela.FileManager:Exists(path) end

---@param path Vela.PathID
---@return integer
function Vela.FileManager:GetSize(path) end

---@param path Vela.PathID
---@return any?
function Vela.FileManager:OpenRead(path) end

---@param path Vela.PathID
---@return string?
function Vela.FileManager:ReadAllBytes(path) end

---@param path Vela.PathID
---@param encoding? Vela.Encoding?
---@return string?
function Vela.FileManager:ReadAllText(path, encoding) end

---Reads a whole file across frames. In hot-update mode a file that is missing is downloaded first.
---@param path Vela.PathID
---@return Vela.FileRequest
function Vela.FileManager:LoadFileAsync(path) end

---@param path Vela.PathID
---@return Vela.AssetArchive?
function Vela.FileManager:LoadAssetBundle(path) end

---@param path Vela.PathID
---@return Vela.ArchiveOpening?
function Vela.FileManager:LoadAssetBundleAsync(path) end

function Vela.FileManager:Dispose() end

---A settings asset that holds one path, for content that wants to point at a file.
---@class Vela.FilePathConfig : Vela.SettingsAsset
---@field path string
---@overload fun(): Vela.FilePathConfig
Vela.FilePathConfig = {}

---Streams a body into a file. The file appears at its path only once it is whole, so a failed request leaves whatever was there before.
---@class Vela.FileReceiver : Vela.WebReceiver
---@overload fun(path: string): Vela.FileReceiver
Vela.FileReceiver = {}

---A handle on the bytes of a file.
---@class Vela.FileRequest : Vela.BaseRequest
---@field bytes string?
Vela.FileRequest = {}

---A handle that has failed already.
---@param group Vela.ResourceGroup?
---@param path Vela.PathID
---@param error string?
---@return Vela.FileRequest
function Vela.FileRequest.Error(group, path, error) end

---One layer of a group's files: a root, its version and its file list. This base holds no files.
---@class Vela.FileSystem
---@field group Vela.ResourceGroup
---@field rootDir string?
---@field version integer 0 until a list is loaded.
---@field fileList Vela.FileList
---@field fileCount integer
---@overload fun(group: Vela.ResourceGroup, rootDir?: string?): Vela.FileSystem
Vela.FileSystem = {}

---All bytes of a stream, from its start.
---@param stream any?
---@return string?
function Vela.FileSystem.ReadStream(stream) end

---@param stream any?
---@param encoding? Vela.Encoding?
---@return string?
function Vela.FileSystem.ReadStreamText(stream, encoding) end

---One file out of a package file, or null when the package is cut short.
---@param stream any
---@param offset integer
---@param length integer
---@return string?
function Vela.FileSystem.ReadRange(stream, offset, length) end

function Vela.FileSystem:Dispose() end

---Completes with the empty text, or faulted.
---@return any
function Vela.FileSystem:LoadFileListAsync() end

function Vela.FileSystem:LoadFileList() end

---@param path Vela.PathID
---@return boolean
---@overload fun(self: Vela.FileSystem, info: Vela.FileList.Info?): boolean
function Vela.FileSystem:Contains(path) end

---@param path Vela.PathID
---@return Vela.FileList.Info?
function Vela.FileSystem:GetFileInfo(path) end

---@param index integer
---@return Vela.FileList.Info
function Vela.FileSystem:GetFileInfoAt(index) end

---@param path Vela.PathID
---@return string
---@overload fun(self: Vela.FileSystem, info: Vela.FileList.Info): string
function Vela.FileSystem:GetFullPath(path) end

---@param path Vela.PathID
---@return boolean
function Vela.FileSystem:Exists(path) end

---@param path Vela.PathID
---@return integer
function Vela.FileSystem:GetSize(path) end

---@param path Vela.PathID
---@return any?
function Vela.FileSystem:OpenRead(path) end

---@param path Vela.PathID
---@return string?
function Vela.FileSystem:ReadAllBytes(path) end

---@param path Vela.PathID
---@param encoding? Vela.Encoding?
---@return string?
function Vela.FileSystem:ReadAllText(path, encoding) end

---@param path Vela.PathID
---@param bytes string
function Vela.FileSystem:WriteAllBytes(path, bytes) end

---@param path Vela.PathID
---@param text string
---@param encoding? Vela.Encoding?
function Vela.FileSystem:WriteAllText(path, text, encoding) end

---Opens an asset archive in place; null when it is missing or damaged.
---@param path Vela.PathID
---@return Vela.AssetArchive?
function Vela.FileSystem:LoadAssetBundle(path) end

---@param path Vela.PathID
---@return Vela.ArchiveOpening?
function Vela.FileSystem:LoadAssetBundleAsync(path) end

---The platform's own viewer of files, such as a text editor for a text file.
---@class Vela.FileViewer
Vela.FileViewer = {}

---Asks the platform to show a file. Without a window, or in one that shows nothing, nothing opens.
---@param path string
---@return boolean
function Vela.FileViewer.Open(path) end

---The edge from which a filled image grows.
---@enum Vela.FillEdge
Vela.FillEdge = {
    Left = 0,
    Right = 1,
    Bottom = 2,
    Top = 3,
}

---The scene that a run starts in: the content's own if it brings one, or else a standard one.
---@class Vela.FirstScene
---@field UiCameraName string The object that holds the camera of the UI.
Vela.FirstScene = {}

---Activates the render pipeline and opens the scene. Its entry component starts the scripts in the first frame.
function Vela.FirstScene.Open() end

---A typeface whose glyphs are drawn on request, at any size and style, into one texture. What the face lacks comes from the system's other faces. Wherever a size is asked for, 0 means the font's own Font.Size.
---@class Vela.Font : Vela.EngineObject
---@field DefaultName string
---@field DefaultSize integer
---@field LargestSize integer
---@field Default Vela.Font The built-in font: the system's default face.
---@field Size integer
---@field Texture Vela.Texture The glyphs' coverage as alpha. It grows, but it stays the same object.
---@field Material Vela.Material Draws Font.Texture in the vertices' colours, over whatever is there.
---@overload fun(file: string): Vela.Font
Vela.Font = {}

---Puts the glyphs of a text into the texture. Nothing requested in a frame is dropped in that frame.
---@param text string?
---@param size? integer
---@param style? Vela.FontStyle
function Vela.Font:Request(text, size, style) end

---Whether the character has been requested and is still held.
---@param character integer
---@param size? integer
---@param style? Vela.FontStyle
---@return boolean
function Vela.Font:Has(character, size, style) end

---Reads a glyph that has been requested. It never adds one.
---@param character integer
---@param size? integer
---@param style? Vela.FontStyle
---@return boolean
---@return Vela.Glyph
function Vela.Font:TryGetGlyph(character, size, style) end

---The pixels that a line takes above its baseline.
---@param size? integer
---@return integer
function Vela.Font:GetAscent(size) end

---The pixels that a line takes below its baseline.
---@param size? integer
---@return integer
function Vela.Font:GetDescent(size) end

---Raised when a font's texture has been repacked, which voids every Glyph read from it. It comes at the end of the request that caused it. A handler requests its characters again and reads them anew.
---@param handler fun(obj: Vela.Font)
function Vela.Font.add_TextureRebuilt(handler) end

---Raised when a font's texture has been repacked, which voids every Glyph read from it. It comes at the end of the request that caused it. A handler requests its characters again and reads them anew.
---@param handler fun(obj: Vela.Font)
function Vela.Font.remove_TextureRebuilt(handler) end

---Stores a font as the bytes of its file.
---@class Vela.FontCodec : Vela.AssetCodec
---@overload fun(): Vela.FontCodec
Vela.FontCodec = {}

---@param file string
---@return Vela.AssetContent
function Vela.FontCodec.Encode(file) end

---The weight and slant of a glyph.
---@enum Vela.FontStyle
Vela.FontStyle = {
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldItalic = 3,
}

---Adds nothing; stored assets name this kind.
---@class Vela.ForwardRendererPipeAsset : Vela.KesRenderPipelineAsset
---@overload fun(): Vela.ForwardRendererPipeAsset
Vela.ForwardRendererPipeAsset = {}

---A flip-book whose rate follows a curve, on the UI image of its object or else on its sprite renderer.
---@class Vela.FrameAnimator : Vela.Behaviour
---@field Frames Vela.Sprite[]?
---@field Framerate number Frames per second. A negative rate still plays forwards; it only makes a reset go to the last frame.
---@field IgnoreTimeScale boolean
---@field Loop boolean
---@field action string?
---@field dir integer
---@field sourceid integer
---@overload fun(): Vela.FrameAnimator
Vela.FrameAnimator = {}

function Vela.FrameAnimator:Play() end

function Vela.FrameAnimator:Pause() end

function Vela.FrameAnimator:Stop() end

function Vela.FrameAnimator:Reset() end

---Does nothing: the frames are whatever the owner has set.
---@param action string?
---@param direction integer
---@param compulsory boolean
function Vela.FrameAnimator:setAction(action, direction, compulsory) end

---Raised each time the sequence runs past its end.
---@param handler fun()
function Vela.FrameAnimator:add_FinishEvent(handler) end

---Raised each time the sequence runs past its end.
---@param handler fun()
function Vela.FrameAnimator:remove_FinishEvent(handler) end

---The tables and tints of the 2D character, and the scratch arrays in which every quad is built.
---@class Vela.FrameData
---@field stringMotionDic any The action name of each motion that has frame sheets.
---@field MotionDic any The frames for each direction, by action name.
---@field motionNamsCount any The frames for each direction, by motion.
---@field dirDic any The direction of a step, by 11 + 10 x (its sign to the right) + (its sign upward).
---@field sPlayer Vela.CSPlayer? For the game's own use.
---@field color Vela.Color
---@field blackColor Vela.Color The tint of every character's shadow.
---@field aphalColor Vela.Color
---@field greyColor Vela.Color The grey vector that leaves colours as they are.
---@field redColor Vela.Color
---@field greenColor Vela.Color
---@field blueColor Vela.Color
Vela.FrameData = {}

---The direction of a move between two cells, whose rows count downward.
---@param old Vela.Vector3
---@param target Vela.Vector3
---@param mDirection Vela.CSDirection
---@return Vela.CSDirection
function Vela.FrameData.getDirection(old, target, mDirection) end

---The order of things in a frame.
---@class Vela.FrameLoop
---@field IsRenderFrame boolean Whether the frame that runs, or ran last, is drawn; see Application.RenderFrameInterval.
Vela.FrameLoop = {}

---Adds work to every frame from now on, also in later sessions. Services do so when they are first used.
---@param phase Vela.FramePhase
---@param work fun()
function Vela.FrameLoop.Add(phase, work) end

---@param phase Vela.FramePhase
---@param work fun()
function Vela.FrameLoop.Remove(phase, work) end

---Runs one frame on the calling thread. Errors are logged and the frame goes on.
function Vela.FrameLoop.Step() end

---The places in a frame where a service of the engine can do its work, in the order they come.
---@enum Vela.FramePhase
Vela.FramePhase = {
    Arrivals = 0,
    FixedStep = 1,
    Events = 2,
    Tweens = 3,
    Animation = 4,
    AfterLateFrame = 5,
    Layout = 6,
    Render = 7,
    Overlay = 8,
    Gui = 9,
    Present = 10,
}

---Where the framework finds a game's files.
---@class Vela.FrameworkSettings : Vela.BaseSettings
---@field resDir string
---@field luaDir string The folder below which Lua modules are looked up.
---@field csDir string
---@field bundleExt string The file extension of asset archives, without the dot.
---@field mainScenePath string
---@field instance Vela.FrameworkSettings
---@field typeName string
---@overload fun(): Vela.FrameworkSettings
Vela.FrameworkSettings = {}

---@param path string
---@return boolean
function Vela.FrameworkSettings.InAssets(path) end

---What follows the last "/Resources/" of a project path, less its extension; null without that folder.
---@param assetPath string
---@return string?
function Vela.FrameworkSettings.GetResourceName(assetPath) end

function Vela.FrameworkSettings.Load() end

---The name of the resource: that of the class, unless it has an AssetPathAttribute.
---@return string?
function Vela.FrameworkSettings.GetName() end

---The six planes of a view volume.
---@class Vela.Frustum
---@field PlaneCount integer
---@overload fun(): Vela.Frustum
---@overload fun(worldToClip: Vela.Matrix4): Vela.Frustum
Vela.Frustum = {}

---False only when the box lies wholly outside one of the planes.
---@param bounds Vela.Bounds
---@return boolean
function Vela.Frustum:Touches(bounds) end

---Frustum planes four at a time, stored by component, so that one step tests a box against four planes. It holds no state and serves job workers as well as the main thread.
---@class Vela.FrustumPlanesUtility
Vela.FrustumPlanesUtility = {}

---Packs the planes four to a packet; the last packet's spare lanes get a plane that excludes nothing.
---@param cullingPlanes any[]
---@param allocator Vela.AllocatorKind
---@return any
function Vela.FrustumPlanesUtility.BuildSOAPlanePackets(cullingPlanes, allocator) end

---IntersectResult.Out when the box lies wholly behind any plane, touching it at most; otherwise IntersectResult.In, also for a box that straddles a plane.
---@param cullingPlanePackets Vela.FrustumPlanesUtility.PlanePacket4[]
---@param box Vela.BoundsData
---@return Vela.FrustumPlanesUtility.IntersectResult
---@overload fun(cullingPlanePackets: any, box: Vela.BoundsData): Vela.FrustumPlanesUtility.IntersectResult
function Vela.FrustumPlanesUtility.Intersect2NoPartial(cullingPlanePackets, box) end

---Lane by lane, xs × mx + ys × my + zs × mz.
---@param xs Vela.Vector4
---@param ys Vela.Vector4
---@param zs Vela.Vector4
---@param mx Vela.Vector4
---@param my Vela.Vector4
---@param mz Vela.Vector4
---@return Vela.Vector4
function Vela.FrustumPlanesUtility.dot4(xs, ys, zs, mx, my, mz) end

---@enum Vela.FrustumPlanesUtility.IntersectResult
Vela.FrustumPlanesUtility.IntersectResult = {
    Out = 0,
    In = 1,
    Partial = 2,
}

---Four planes: lane k holds plane k's normal and distance.
---@class Vela.FrustumPlanesUtility.PlanePacket4
---@field Xs Vela.Vector4
---@field Ys Vela.Vector4
---@field Zs Vela.Vector4
---@field Distances Vela.Vector4
---@overload fun(): Vela.FrustumPlanesUtility.PlanePacket4
Vela.FrustumPlanesUtility.PlanePacket4 = {}

---Brackets timed work for the debug window. Sampling is switched off, so nothing is recorded.
---@class Vela.FunctionProfiler
---@field name2Records any The timings by name, then by info text.
Vela.FunctionProfiler = {}

---@param name string
---@param info? string?
---@return integer
function Vela.FunctionProfiler.BeginSample(name, info) end

---@param id integer
function Vela.FunctionProfiler.EndSample(id) end

function Vela.FunctionProfiler.ClearAll() end

---The totals of one kind of sample, in seconds.
---@class Vela.FunctionProfiler.Record
---@field name string
---@field info string
---@field count integer
---@field maxTime number
---@field totalTime number
---@overload fun(): Vela.FunctionProfiler.Record
Vela.FunctionProfiler.Record = {}

---A sample that lasts for a `using` block.
---@class Vela.FunctionProfiler.Scope
---@overload fun(): Vela.FunctionProfiler.Scope
---@overload fun(name: string, info?: string?): Vela.FunctionProfiler.Scope
Vela.FunctionProfiler.Scope = {}

function Vela.FunctionProfiler.Scope:Dispose() end

---Plays the clips of a SkinningAnimationConfig for one instance: it works out which two frame records the skinning shader blends and by how much, and cross-fades from one clip to another. Its owner ticks it once a frame.
---@class Vela.GPUAnimatorController
---@field ANIMATOR_BONE_SIZE integer Texels of one bone in one frame record: the top three rows of its matrix.
---@field skinningAnimationConfig Vela.SkinningAnimationConfig
---@field nowAnimationCilpConfig Vela.SkinningAnimationConfig.AnimationCilpConfig
---@field nextAnimationCilpConfig Vela.SkinningAnimationConfig.AnimationCilpConfig?
---@field nowAnimatorId integer Starts at 0, whatever the start clip.
---@field nowAnimatorFrame integer
---@field nowAnimatorTime number Seconds into the current clip.
---@field nowStartIndex integer
---@field nowAnimFrameLength integer
---@field nowFrameStartIndex integer The texel where the frame record to show starts.
---@field nextAnimatorId integer
---@field nextAnimatorFrame integer
---@field nextAnimatorTime number
---@field nextStartIndex integer
---@field nextAnimFrameLength integer
---@field nextFrameStartIndex integer The texel where the frame record to blend towards starts.
---@field transition number How far the pose has gone from the "now" record to the "next" one.
---@field isTransition boolean A cross-fade is running.
---@field wating boolean A cross-fade has been asked for, and waits for the current clip's frame to change.
---@field watingNowAnimatorFrame integer
---@field transitionTime number Seconds left of the cross-fade.
---@field transitionTimeMax number
---@field durationFps integer Frames that the cross-fade lasts.
---@field fps integer
---@field nowAnimatorName string
---@field nextAnimatorName string?
---@overload fun(config: Vela.SkinningAnimationConfig, startName: string): Vela.GPUAnimatorController
Vela.GPUAnimatorController = {}

---@param name string
---@return integer
function Vela.GPUAnimatorController:GetAnimatorId(name) end

---Cross-fades to the clip at id over durationFps frames, from the next change of the current clip's frame. A fade asked for during another starts once that one has ended.
---@param id integer
---@param durationFps integer
function Vela.GPUAnimatorController:Play(id, durationFps) end

---Moves on by deltaTime seconds.
---@param deltaTime number
function Vela.GPUAnimatorController:Update(deltaTime) end

---One step of a cross-fade: it ends the fade first once its time has run out.
---@param deltaTime number
function Vela.GPUAnimatorController:RunTransition(deltaTime) end

---Shows clip id at a time, as the player would have shown it after playing it that long, with no fade; ticking goes on from there.
---@param id integer
---@param animatorTime number
function Vela.GPUAnimatorController:StatelessPlay(id, animatorTime) end

---Shows a cross-fade of durationFrame frames from clip nowId to nextId with transitionTime seconds of it gone, each clip at its own time. Ticking then goes on with the rest of the fade.
---@param nowId integer
---@param nextId integer
---@param nowAnimatorTime number
---@param nextAnimatorTime number
---@param durationFrame integer
---@param transitionTime number
function Vela.GPUAnimatorController:StatelessPlayCross(nowId, nextId, nowAnimatorTime, nextAnimatorTime, durationFrame, transitionTime) end

---The colour at texel (x, y) of colours laid out as the bake's texture is.
---@param point Vela.Vector2
---@param colors Vela.Color[]
---@return Vela.Vector4
function Vela.GPUAnimatorController:tex2Dlod(point, colors) end

---The matrix with each of its elements multiplied by v.
---@param matrix Vela.Matrix4
---@param v number
---@return Vela.Matrix4
function Vela.GPUAnimatorController:Multiplication(matrix, v) end

---@param a Vela.Matrix4
---@param b Vela.Matrix4
---@return Vela.Matrix4
function Vela.GPUAnimatorController:Add(a, b) end

---Draws a crowd of instances of a baked figure, each with its own GPUAnimatorController, scattered on the ground round the world's origin and facing every way. Only those that the main camera sees are ticked into the draw.
---@class Vela.GPUAnimatorControllerTest : Vela.Behaviour
---@field MaxInstances integer As many as one instanced draw takes.
---@field skinningAnimationConfig Vela.SkinningAnimationConfig?
---@field mainCamera Vela.Camera?
---@field timeScale number Set as the game's time scale every frame.
---@field instanceCount integer How many of the instances are ticked and drawn.
---@field durationFps integer Frames of each cross-fade.
---@field spawnRange number Instances stand within this distance of the origin along x and z.
---@field animatorTest integer The clip that GPUAnimatorControllerTest.Change plays next.
---@field controllers Vela.GPUAnimatorController[]
---@field positions Vela.Vector3[]
---@field rotations Vela.Quaternion[]
---@overload fun(): Vela.GPUAnimatorControllerTest
Vela.GPUAnimatorControllerTest = {}

---Has every instance cross-fade to clip GPUAnimatorControllerTest.animatorTest, and makes the one after it next.
function Vela.GPUAnimatorControllerTest:Change() end

---A time to start at, from 0 to 3 seconds.
---@return number
function Vela.GPUAnimatorControllerTest:GetRandomTime() end

---The version description of a desktop start: a JSON record of texts. Their names are a matter between the update server and the scripts, which read them as fields.
---@class Vela.GameInfo
Vela.GameInfo = {}

---A model assembled from a body, parts hung on its bones and skinned parts bound to its skeleton, each loaded on its own. A new body takes every part over: attachments move to its bones and skinned parts bind to its skeleton. Every load of the body and of a part is reported as (instance or null, part name or null for the body).
---@class Vela.GameModel : Vela.ModelLoader
---@field gameObject Vela.SceneObject? The root under which the body and every part are loaded.
---@field transform Vela.Transform?
---@overload fun(name: string, parent: Vela.Transform?, loadCallback: fun(arg1: Vela.SceneObject, arg2: string)?): Vela.GameModel
Vela.GameModel = {}

---Loads a part onto a bone; two parts may share a bone under different slots.
---@param name string
---@param path string?
---@param slot? integer
function Vela.GameModel:SetAttachment(name, path, slot) end

---@param name string
---@param create boolean
---@param slot? integer
---@return Vela.AttachmentModel?
function Vela.GameModel:GetAttachment(name, create, slot) end

---Loads a skinned part; while it shows, the body's own part of that name is hidden.
---@param name string
---@param path string?
---@param hideDefault boolean
function Vela.GameModel:SetSkinnedMesh(name, path, hideDefault) end

---@param name string
---@param create boolean
---@return Vela.SkinnedMeshModel?
function Vela.GameModel:GetSkinnedMesh(name, create) end

---The instance of the attachment in slot 0 or of the skinned part of that name, or else the root's child.
---@param name string
---@return Vela.SceneObject?
function Vela.GameModel:FindPart(name) end

---@param name string?
---@return Vela.Transform?
function Vela.GameModel:GetTargetBone(name) end

---Puts the whole model, and what loads later, on a layer; -1 leaves the templates' layers.
---@param layer integer
function Vela.GameModel:SetLayer(layer) end

---@param go Vela.SceneObject?
function Vela.GameModel:RefreshLayer(go) end

function Vela.GameModel:AttachAttachments() end

function Vela.GameModel:DetachAttachments() end

function Vela.GameModel:DestroyAttackments() end

function Vela.GameModel:AttachSkinnedMeshes() end

function Vela.GameModel:DestroySkinnedMeshes() end

---Reports a load of the body (name null) or of a part.
---@param go Vela.SceneObject?
---@param name string?
function Vela.GameModel:OnLoad(go, name) end

---Owns one named, empty scene object, and shows scripts only what a node of the world needs: where it is and its heading.
---@class Vela.GameObjectNode
---@field gameObject Vela.SceneObject? Null once the node is destroyed.
---@field transform Vela.Transform?
---@field position Vela.Vector3 The world position.
---@field angleY number The heading, in degrees; setting it keeps the pitch and the roll.
---@overload fun(parent: Vela.Transform?, name: string): Vela.GameObjectNode
Vela.GameObjectNode = {}

---Makes the node's object, placed on its parent: at the parent's position and turned as it is.
---@param name string
---@param parent Vela.Transform?
function Vela.GameObjectNode:InitGameObject(name, parent) end

function Vela.GameObjectNode:Destroy() end

function Vela.GameObjectNode:DestroyGameObject() end

---@param x number
---@param y number
---@param z number
function Vela.GameObjectNode:SetPosition(x, y, z) end

---@return number
---@return number
---@return number
function Vela.GameObjectNode:GetPosition() end

---Makes instances of templates, parks those that are given back, and hands them out again until they expire.
---@class Vela.GameObjectPool
---@field INVALID_POSITION Vela.Vector3
---@field cacheTime number Seconds that an instance stays parked. Negative means the default of the resource settings.
---@field root Vela.Transform? The hidden parent of the parked instances, made on first use. Null for a pool without a root name.
---@overload fun(rootName: string?, disableMode?: Vela.GameObjectPool.DisableMode, cacheTime?: number): Vela.GameObjectPool
Vela.GameObjectPool = {}

---@param path string?
---@param parent? Vela.Transform?
---@param worldPositionStays? boolean
---@param cacheTime? number
---@return Vela.SceneObject?
---@overload fun(self: Vela.GameObjectPool, path: Vela.PathID, parent?: Vela.Transform?, worldPositionStays?: boolean, cacheTime?: number): Vela.SceneObject?
---@overload fun(self: Vela.GameObjectPool, path: string?, position: Vela.Vector3, rotation: Vela.Quaternion, parent?: Vela.Transform?, cacheTime?: number): Vela.SceneObject?
---@overload fun(self: Vela.GameObjectPool, path: Vela.PathID, position: Vela.Vector3, rotation: Vela.Quaternion, parent?: Vela.Transform?, cacheTime?: number): Vela.SceneObject?
function Vela.GameObjectPool:Instantiate(path, parent, worldPositionStays, cacheTime) end

---@param path string?
---@param parent? Vela.Transform?
---@param worldPositionStays? boolean
---@param cacheTime? number
---@return Vela.InstantiateRequest
---@overload fun(self: Vela.GameObjectPool, path: Vela.PathID, parent?: Vela.Transform?, worldPositionStays?: boolean, cacheTime?: number): Vela.InstantiateRequest
---@overload fun(self: Vela.GameObjectPool, path: string?, position: Vela.Vector3, rotation: Vela.Quaternion, parent?: Vela.Transform?, cacheTime?: number): Vela.InstantiateRequest
---@overload fun(self: Vela.GameObjectPool, path: Vela.PathID, position: Vela.Vector3, rotation: Vela.Quaternion, parent?: Vela.Transform?, cacheTime?: number): Vela.InstantiateRequest
function Vela.GameObjectPool:InstantiateAsync(path, parent, worldPositionStays, cacheTime) end

---Parks an instance. An object that no pool made is destroyed instead.
---@param instance Vela.SceneObject?
---@overload fun(self: Vela.GameObjectPool, request: Vela.InstantiateRequest?)
function Vela.GameObjectPool:Recycle(instance) end

---Destroys the instances whose time is up.
function Vela.GameObjectPool:Update() end

---Destroys the instances that have been parked for at least time seconds.
---@param time number
---@overload fun(self: Vela.GameObjectPool, group: Vela.ResourceGroup)
---@overload fun(self: Vela.GameObjectPool)
function Vela.GameObjectPool:Clear(time) end

---Destroys every parked instance. The pool stays usable.
function Vela.GameObjectPool:Dispose() end

---How the pool's root is hidden, or each parked instance when the pool has no root.
---@enum Vela.GameObjectPool.DisableMode
Vela.GameObjectPool.DisableMode = {
    Disable = 0,
    Position = 1,
    Scale = 2,
}

---Turns a feature of the game on or off.
---@class Vela.GameSwitch
---@field instances Vela.GameSwitch[] The switches of the family, by name.
---@field name string
---@field isOn boolean
---@overload fun(): Vela.GameSwitch
Vela.GameSwitch = {}

---The switch of that name. The default counts only on the first request.
---@param name string
---@param defaultValue? boolean
---@return Vela.GameSwitch
function Vela.GameSwitch.Get(name, defaultValue) end

---@param name string
---@param defaultValue boolean
function Vela.GameSwitch:Init(name, defaultValue) end

---A pass that draws the visible renderers which have one of its tags and lie in its queues.
---@class Vela.GeometryPass : Vela.ScriptablePass
Vela.GeometryPass = {}

---Holds the styles of damage numbers across scenes. Scripts build each from a folder of digit sprites and a few numbers. The sprites stay loaded for the rest of the run.
---@class Vela.GetDamageAssetClass : Vela.Behaviour
---@field DamageConfig Vela.CSDamageStyleConfig?
---@field styles Vela.CSSpriteAtlasChar[] The atlases from which a configured style without one takes its own.
---@field DamageConfigStyles Vela.DamageStyle[] The run-time styles, which damage labels play by index.
---@field Instance Vela.GetDamageAssetClass?
---@overload fun(): Vela.GetDamageAssetClass
Vela.GetDamageAssetClass = {}

---@return Vela.CSDamageStyle[]
function Vela.GetDamageAssetClass:GetConfigs() end

---@return integer
function Vela.GetDamageAssetClass:GetConfigCount() end

---Gives a configured style the sprites of a folder. A missing folder is logged and changes nothing.
---@param index integer
---@param Folderpath string
function Vela.GetDamageAssetClass:SetSpriteAtlas(index, Folderpath) end

---Replaces a configured style's sprites, first creating the style and finding it an atlas if need be.
---@param index integer
---@param sprites Vela.Sprite[]
---@overload fun(self: Vela.GetDamageAssetClass, index: integer, spriteIndedx: integer, path: string)
function Vela.GetDamageAssetClass:SetAtlasSprite(index, sprites) end

---Gives a configured style its motion: one straight move, and a fade.
---@param index integer
---@param offsetX number
---@param offsetY number
---@param initScale number
---@param AlphaTime number
---@param DurationAlphaTime number
---@param MoveTime number
---@param DurationMovePoint number
---@param DurationTime number
function Vela.GetDamageAssetClass:SetSytleToAtlas(index, offsetX, offsetY, initScale, AlphaTime, DurationAlphaTime, MoveTime, DurationMovePoint, DurationTime) end

---Moves the second and third key of the style's alpha curve to the start and the end of the fade.
---@param index integer
---@param AlphaTime number
---@param DurationAlphaTime number
function Vela.GetDamageAssetClass:SetAlphaCurve(index, AlphaTime, DurationAlphaTime) end

---@param index integer
---@param moveTime number
---@param DurationMovePoint number
function Vela.GetDamageAssetClass:SetMoveCurve(index, moveTime, DurationMovePoint) end

---@param index integer
function Vela.GetDamageAssetClass:SetScaleCurve(index) end

---@param index integer
function Vela.GetDamageAssetClass:ClearAtlasSprites(index) end

---@param AtlasLen integer
function Vela.GetDamageAssetClass:ClearAllAtlasSprites(AtlasLen) end

---Resizes the configuration so that count is its last index.
---@param count integer
function Vela.GetDamageAssetClass:HandleOutArray(count) end

---The first atlas of the pool that no configured style uses.
---@return Vela.CSSpriteAtlasChar?
function Vela.GetDamageAssetClass:HandleValueNull() end

function Vela.GetDamageAssetClass:ClearDamageConfigStyles() end

---Appends a style with the sprites of a folder. The index only serves the log when the folder is missing.
---@param index integer
---@param Folderpath string
function Vela.GetDamageAssetClass:SaveDamageSpriteAtlas(index, Folderpath) end

---@param sprites Vela.Sprite[]?
function Vela.GetDamageAssetClass:SaveDamageAtlasToList(sprites) end

---Gives a run-time style its motion: opaque until AlphaTime, then fading over DurationAlphaTime, and moving in straight stretches through three points in time.
---@param index integer
---@param offsetX number
---@param offsetY number
---@param initScale number
---@param AlphaTime number
---@param DurationAlphaTime number
---@param MovePoint1Time number
---@param MovePoint1Value number
---@param MovePoint2Time number
---@param MovePoint2Value number
---@param MoveEndTime number
---@param MoveEndTimeValue number
---@param DurationTime number
function Vela.GetDamageAssetClass:SavaDamageSytle(index, offsetX, offsetY, initScale, AlphaTime, DurationAlphaTime, MovePoint1Time, MovePoint1Value, MovePoint2Time, MovePoint2Value, MoveEndTime, MoveEndTimeValue, DurationTime) end

---@param index integer
---@param AlphaTime number
---@param DurationAlphaTime number
function Vela.GetDamageAssetClass:SaveAlphaCurve(index, AlphaTime, DurationAlphaTime) end

---@param index integer
---@param time1 number
---@param value1 number
---@param time2 number
---@param value2 number
---@param endTime number
---@param endValue number
function Vela.GetDamageAssetClass:SaveMoveCurve(index, time1, value1, time2, value2, endTime, endValue) end

---@param index integer
function Vela.GetDamageAssetClass:SaveScaleCurve(index) end

---@param path string
---@return Vela.Sprite?
function Vela.GetDamageAssetClass:LoadSprite(path) end

---A scratch text builder for the main thread.
---@class Vela.Global
---@field stringBuilder any The one shared builder, emptied. Finish with it before calling anything that may ask for it too.
Vela.Global = {}

---One character at one size and style. The bounds are pixels from the pen position on the baseline, y up. The texture coordinates hold until the font's texture is next rebuilt.
---@class Vela.Glyph
---@field MinX integer
---@field MinY integer
---@field MaxX integer
---@field MaxY integer
---@field Advance integer
---@field UvBottomLeft Vela.Vector2
---@field UvTopRight Vela.Vector2
---@field Width integer
---@field Height integer
---@field UvTopLeft Vela.Vector2
---@field UvBottomRight Vela.Vector2
---@overload fun(): Vela.Glyph
---@overload fun(MinX: integer, MinY: integer, MaxX: integer, MaxY: integer, Advance: integer, UvBottomLeft: Vela.Vector2, UvTopRight: Vela.Vector2): Vela.Glyph
Vela.Glyph = {}

---@param other Vela.Glyph
---@return boolean
function Vela.Glyph:Equals(other) end

---@return integer
---@return integer
---@return integer
---@return integer
---@return integer
---@return Vela.Vector2
---@return Vela.Vector2
function Vela.Glyph:Deconstruct() end

---A text drawn as one mesh of glyph sprites, whose pivots should lie in their middles.
---@class Vela.GlyphMeshLabel : Vela.SpriteMeshBase
---@field totalWidth number The width of the text as it was last filled.
---@field text string?
---@field SpaceX number The gap between glyphs.
Vela.GlyphMeshLabel = {}

---Colours blended between keys, and held beyond the first and the last.
---@class Vela.Gradient
---@overload fun(): Vela.Gradient
---@overload fun(...: Vela.GradientKey): Vela.Gradient
Vela.Gradient = {}

---The colour at a place; white for a gradient without keys.
---@param time number
---@return Vela.Color
function Vela.Gradient:Evaluate(time) end

---A colour at a place from 0 to 1 along a gradient.
---@class Vela.GradientKey
---@field Time number
---@field Color Vela.Color
---@overload fun(): Vela.GradientKey
---@overload fun(Time: number, Color: Vela.Color): Vela.GradientKey
Vela.GradientKey = {}

---@param other Vela.GradientKey
---@return boolean
function Vela.GradientKey:Equals(other) end

---@return number
---@return Vela.Color
function Vela.GradientKey:Deconstruct() end

---Running totals of a device's work. Take the difference of two readings to learn what a frame costs.
---@class Vela.GraphicsCounters
---@field DrawCalls integer
---@field Dispatches integer Runs of compute programs.
---@field StateChanges integer Changes of program, mesh, texture, target or fixed state that reached the driver.
---@field TexturesCreated integer
---@field ProgramsCompiled integer
---@field TemporariesRequested integer Requests for temporary targets, whether the pool had one or a new texture was made.
---@field LiveObjects integer The textures, meshes, programs and target bindings that exist now.
---@overload fun(): Vela.GraphicsCounters
Vela.GraphicsCounters = {}

---An engine object that gets GPU storage when it is first drawn, and so works without a device too. A texture that gives up its copy in main memory gets it before the next frame instead.
---@class Vela.GraphicsResource : Vela.EngineObject
Vela.GraphicsResource = {}

---The project's choices about drawing.
---@class Vela.GraphicsSettings
---@field PipelineAsset Vela.RenderPipelineAsset? The next frame is drawn by a pipeline made from this. Without one, no camera is drawn.
---@field ColorSpace Vela.ColorSpace The space that lighting and blending happen in, which the pipeline's colour formulas ask. It is fixed.
---@field UsesPipelineBatcher boolean Lets opaque draws be grouped by shader and material where the pipeline's sorting asks for that.
---@field LightsUseLinearIntensity boolean Whether a light's intensity scales its linear colour, rather than its sRGB colour.
Vela.GraphicsSettings = {}

---Grass round the player, drawn by GPU instancing in layers (InstanceModule), each from a command buffer of its own before the UI. It publishes what the grass shaders read, and has its grass-info camera render only the culling-mask pass into GrassGenerator.GrassInfoRT with GrassGenerator.grassInfoMaterial. The component enabled last is GrassGenerator.Instance.
---@class Vela.GrassGenerator : Vela.Behaviour
---@field LayerQueues integer[] The render queues of the first two layers' materials, so that the near layer draws before the far one.
---@field isForceUpdate boolean A request, honoured on the next frame, to publish the grass values again and rebuild every layer.
---@field isShowAll boolean Draws every direction to the full radius.
---@field PlayerPos Vela.Transform?
---@field renderParam Vela.GrassRenderParam
---@field grassInfoCameras Vela.Camera?
---@field GrassInfoRT Vela.RenderTexture?
---@field grassInfoMaterial Vela.Material?
---@field Indirect boolean Whether the layers draw from GPU buffers (true) or from batches of matrices; given to each when enabled.
---@field mLastPlayerPos Vela.Vector3 The player's position when it was last published, in the true world.
---@field InteractiveGrassTexture Vela.RenderTexture?
---@field fireGrassTexture Vela.RenderTexture?
---@field grassMask Vela.Texture? Red below one half keeps a cell bare; one texel a cell from the scene's begin point.
---@field grassMaskGen Vela.GrassMaskGen?
---@field sceneInfo Vela.GrassMaskGen.SceneInfo?
---@field IMs Vela.GrassGenerator.InstanceModule[]
---@field InteractionShaderName string The shader of GrassGenerator.InteractiveGrassMat, whose passes are numbered as the constants below.
---@field PlayerMovePass integer
---@field CircleSkillPass integer
---@field SectorSkillPass integer
---@field SquareSkillPass integer
---@field FirePass integer
---@field ClearFirePass integer
---@field ClearFireBackPass integer
---@field InteractiveGrassMat Vela.Material?
---@field skillGrassFX Vela.Transform? The object that carries the skills' effect; it is moved onto the player with each skill.
---@field isFireOpen boolean
---@field fireRange number The farthest from the player that a fire point is taken (512 / 15).
---@field _LastFirePosition Vela.Vector3 The last fire point taken, in the true world.
---@field GrassFXTr Vela.Transform?
---@field GrassFX Vela.ParticleSystem? The particle system on GrassGenerator.skillGrassFX, which each skill bursts round the player.
---@field mTmpRT Vela.RenderTexture? The working twin of GrassGenerator.InteractiveGrassTexture, taken while the component is enabled.
---@field mCpt boolean Which way the next per-frame blit goes: from the interaction texture into its twin when set.
---@field mTmpRTFire Vela.RenderTexture? The working twin of GrassGenerator.fireGrassTexture, taken while the component is enabled.
---@field isCptFire boolean Which way the next fire blit goes: from the twin into the fire texture when set.
---@field Instance Vela.GrassGenerator?
---@field IsSupport boolean Whether grass can be drawn: every device of ours instances, so it hangs on the effect profile alone.
---@field IsMaskGening boolean Mask-generation mode, which widens the cells of every layer; a change rebuilds them on the next frame.
---@overload fun(): Vela.GrassGenerator
Vela.GrassGenerator = {}

---@param player Vela.Transform
function Vela.GrassGenerator:Init(player) end

---Has the grass-info camera run the special-camera pass alone.
---@param status Vela.ContextStatus
---@param camera Vela.Camera
---@return Vela.ContextStatus
function Vela.GrassGenerator:OnCreateRenderPipeline(status, camera) end

---Points the culling-mask pass of whichever camera draws it at the grass-info texture and material.
---@param status Vela.ContextStatus
---@param ds Vela.DrawSettings
---@param camera Vela.Camera
---@return Vela.ContextStatus
---@return Vela.DrawSettings
function Vela.GrassGenerator:OnRenderCullMaskPass(status, ds, camera) end

---Presses the grass down in a circle of radius range round the player.
---@param range number
function Vela.GrassGenerator:CircleSkill(range) end

---Presses the grass down in a sector of radius range, angle degrees wide, ahead of the player.
---@param range number
---@param angle number
function Vela.GrassGenerator:SectorSkill(range, angle) end

---Presses the grass down in a rectangle width wide and length long ahead of the player.
---@param width number
---@param length number
function Vela.GrassGenerator:SquareSkill(width, length) end

---Puts out every fire: both textures of the fire pair are cleared.
function Vela.GrassGenerator:ClearFireEffect() end

---Burns the grass at a world point, and on the way there from the last one; a point farther than GrassGenerator.fireRange from the player is ignored.
---@param firePostion Vela.Vector3
function Vela.GrassGenerator:FireEffectMainPlaterMove(firePostion) end

---One grass layer: the cells of a square grid inside a disc or ring round its centre, drawn as instances of one mesh from a command buffer of its own before the UI. It is rebuilt only when its shape changes or a rebuild is forced.
---@class Vela.GrassGenerator.InstanceModule : Vela.GrassLayer
---@field IndirectShaderName string
---@field DirectShaderName string
---@overload fun(): Vela.GrassGenerator.InstanceModule
Vela.GrassGenerator.InstanceModule = {}

---@param index integer
function Vela.GrassGenerator.InstanceModule:Initialization(index) end

---Rebuilds when needed and records the layer's draw.
---@param isForceUpdate boolean
function Vela.GrassGenerator.InstanceModule:Update(isForceUpdate) end

---Selects the cells again and uploads them; false when nothing was rebuilt.
---@param isForceUpdate boolean
---@return boolean
function Vela.GrassGenerator.InstanceModule:UpdateBuffers(isForceUpdate) end

---Selects the cells again and lays them out in batches of matrices.
---@param isForceUpdate boolean
function Vela.GrassGenerator.InstanceModule:UpdateBuffersDirect(isForceUpdate) end

---What the layers of both grass components share: the disc or ring of a square grid round the layer's centre, the mesh drawn at its cells, the buffers or batches it is drawn from, and the shape it was last rebuilt for. Each component's layer decides for itself when it rebuilds, which cells it takes and when it records its draw.
---@class Vela.GrassLayer
---@field DitherKeyword string
---@field MissingMeshMessage string
---@field MaxBatchSize integer The engine's limit for one instanced draw.
---@field PositionStride integer Bytes of one cell of the position buffer: x, y, z and the fade weight.
---@field mRadiasRonde number The near disc's radius, as a fraction of the outer radius.
---@field mHideAngle number The cosine of the half-angle of the forward sector.
---@field Density integer Only compared with its value at the last rebuild: a change forces one.
---@field StartRadias integer The inner radius, in cells.
---@field Thickness integer The ring's width in cells; the outer radius is GrassLayer.StartRadias plus this.
---@field InstanceCount integer
---@field InstanceMesh Vela.Mesh?
---@field InstanceMaterial Vela.Material?
---@field SubMeshIndex integer
---@field mCachedDensity integer
---@field mCachedRadias integer
---@field mCachedHideAngle number
---@field mPositionBuffer Vela.ComputeBuffer?
---@field mArgsBuffer Vela.ComputeBuffer?
---@field args integer[] Index count, instance count, first index, base vertex and first instance.
---@field RepeatRate number
---@field Dither integer The fade weight of indirect cells: 0 none, 1 falling outward, 2 rising outward.
---@field Indirect boolean Whether the layer draws from an argument buffer, or else from batches of matrices.
---@field mTransMatrixList Vela.Matrix4[][]?
---@field MatrixLength integer
---@field cmdBuffer Vela.CommandBuffer?
---@field bufferInited boolean
---@field posBuffer Vela.Vector4[]
Vela.GrassLayer = {}

---Releases the GPU buffers and batches, and hands the command buffer back to the pipeline.
function Vela.GrassLayer:Destroy() end

---Where each scene's grass mask begins. The other fields serve the tools that paint the mask and do nothing at run time.
---@class Vela.GrassMaskGen : Vela.SettingsAsset
---@field isGrassGenOpen boolean
---@field grassPointMesh Vela.Mesh?
---@field grassPointMat Vela.Material?
---@field radius integer
---@field height number
---@field isClearGrass boolean
---@field isShowCube boolean
---@field areaColor Vela.Color
---@field areaColorArray Vela.Color[]
---@field sceneInfoList Vela.GrassMaskGen.SceneInfo[]
---@overload fun(): Vela.GrassMaskGen
Vela.GrassMaskGen = {}

---The scene's entry; a scene without one gets a new entry at the origin, kept in memory only.
---@param sceneName string
---@return Vela.GrassMaskGen.SceneInfo
function Vela.GrassMaskGen:GetSceneInfo(sceneName) end

---@class Vela.GrassMaskGen.SceneInfo
---@field sceneName string
---@field grassBeginPoint Vela.Vector3 The world point at which the scene's grass mask begins.
---@overload fun(): Vela.GrassMaskGen.SceneInfo
Vela.GrassMaskGen.SceneInfo = {}

---The colour, density, size and wind of the grass, which every grass shader reads as globals.
---@class Vela.GrassRenderParam
---@field GrassColor Vela.Color
---@field GrassDensity number
---@field GrassSize Vela.Vector4 Added to one in the blade's width (x) and height (y).
---@field WindForce number
---@field WindSpeed number
---@field WindWaveForce number
---@field WindWaveSpeed number
---@field WindWaveDir Vela.Vector4 The direction the gusts travel over the ground, in x and z.
---@field SunOutDoor number How much sunlight the grass gets: 1 in the open.
---@overload fun(): Vela.GrassRenderParam
Vela.GrassRenderParam = {}

function Vela.GrassRenderParam:Init() end

---A lighter grass component: layers (InstanceModule) of cells round a centre, each drawn by GPU instancing from a command buffer of its own before the UI. It publishes no shader values, and a change of GrassSystem.Indirect rebuilds every layer in the new draw mode on the next frame.
---@class Vela.GrassSystem : Vela.Behaviour
---@field IMs Vela.GrassSystem.InstanceModule[]
---@field Indirect boolean Whether the layers draw from GPU buffers (true) or from batches of matrices; the layers follow it a frame late.
---@overload fun(): Vela.GrassSystem
Vela.GrassSystem = {}

---One reduced grass layer: the cells of a square grid inside a disc or ring round its centre, drawn as instances of one mesh from a command buffer of its own before the UI, and rebuilt only when its shape changes or it asks for it.
---@class Vela.GrassSystem.InstanceModule : Vela.GrassLayer
---@field IndirectShaderName string
---@field DirectShaderName string
---@field CommandBufferPrefix string
---@field GrassDensityValue number What every rebuild gives the material's "_GrassDensity", whatever GrassLayer.Density is.
---@field isForceUpdate boolean A request to rebuild on the next frame; every rebuild clears it.
---@field isMissFill boolean Adds a point half a cell on after each cell near the centre, where the grass would look thin.
---@field GrassDensityId integer
---@field _RepeatRate integer
---@field indexName string The layer's name, and that of its command buffer.
---@overload fun(): Vela.GrassSystem.InstanceModule
Vela.GrassSystem.InstanceModule = {}

---@param index integer
function Vela.GrassSystem.InstanceModule:Initialization(index) end

---Rebuilds when needed and records the layer's draw again after a rebuild.
function Vela.GrassSystem.InstanceModule:Update() end

---Selects the cells again and uploads them; false when nothing was rebuilt.
---@return boolean
function Vela.GrassSystem.InstanceModule:UpdateBuffers() end

---Selects the cells again and lays them out in batches of matrices; false when nothing was rebuilt.
---@return boolean
function Vela.GrassSystem.InstanceModule:UpdateBuffersDirect() end

---@enum Vela.GridAxis
Vela.GridAxis = {
    Horizontal = 0,
    Vertical = 1,
}

---@enum Vela.GridConstraint
Vela.GridConstraint = {
    Flexible = 0,
    ColumnCount = 1,
    RowCount = 2,
}

---@enum Vela.GridCorner
Vela.GridCorner = {
    TopLeft = 0,
    TopRight = 1,
    BottomLeft = 2,
    BottomRight = 3,
}

---Puts its active children into cells of one size, in order, and anchors them to its top left.
---@class Vela.GridLayout : Vela.LayoutController
---@field CellSize Vela.Vector2
---@field Spacing Vela.Vector2
---@field Margins Vela.Margins
---@field StartCorner Vela.GridCorner The corner of the first cell.
---@field StartAxis Vela.GridAxis The axis that is filled first.
---@field Alignment Vela.Placement Where the block of cells lies when it leaves room.
---@field Constraint Vela.GridConstraint
---@field ConstraintCount integer
---@field PreferredWidth number
---@field PreferredHeight number
---@overload fun(): Vela.GridLayout
Vela.GridLayout = {}

---A picture on one field of a grid on the ground. It borrows its scene object and its texture from a cache.
---@class Vela.GroundPatch
---@field row integer
---@field col integer
---@field index integer Counts the grid's fields row by row, from 1.
---@field filename string
---@field parent Vela.Transform?
---@field loadState Vela.SliceLoadState
---@field sliceGameObject Vela.SceneObject?
---@field mSliceRequest Vela.BaseRequest?
Vela.GroundPatch = {}

function Vela.GroundPatch:Load() end

---Hands the object and the texture back to the cache.
function Vela.GroundPatch:Unload() end

---Lets go of the object and the texture for good.
function Vela.GroundPatch:Destroy() end

function Vela.GroundPatch:FillTexture() end

---@param res any?
function Vela.GroundPatch:OnLoadComplete(res) end

---Keeps the objects and the textures of unloaded patches, so that scrolling back shows them at once.
---@class Vela.GroundPatchCache
---@field ExpiredTime integer The real seconds for which a texture is kept at least.
---@field mRequestCacheSize integer A texture is taken in as long as no more than this many are cached.
Vela.GroundPatchCache = {}

---@param filename string
---@return Vela.BaseRequest
---@return boolean
function Vela.GroundPatchCache:GetBaseRequest(filename) end

---@param filename string
---@param request Vela.BaseRequest?
function Vela.GroundPatchCache:RecycleBaseRequest(filename, request) end

---@param go Vela.SceneObject?
function Vela.GroundPatchCache:RecycleSliceGameObject(go) end

---Every few ticks, releases one texture that has waited too long.
function Vela.GroundPatchCache:Tick() end

function Vela.GroundPatchCache:Cleanup() end

---What the present pass over the GUI is for. Positions are in GUI units (PlacedGui.Scale) from the screen's top left, y down.
---@class Vela.GuiEvent
---@field Current Vela.GuiEvent
---@field Kind Vela.GuiEventKind
---@field Position Vela.Vector2
---@field Delta Vela.Vector2 Units for a drag, notches for the wheel.
---@field Key Vela.Key
---@field Text string
Vela.GuiEvent = {}

---Keeps an input event from the controls that follow.
function Vela.GuiEvent:Use() end

---@enum Vela.GuiEventKind
Vela.GuiEventKind = {
    Layout = 0,
    Repaint = 1,
    PointerDown = 2,
    PointerDrag = 3,
    PointerUp = 4,
    Wheel = 5,
    KeyDown = 6,
    KeyUp = 7,
    Text = 8,
    Used = 9,
}

---What a control asks of automatic layout. A length of 0 leaves it to the content and the group.
---@class Vela.GuiSize
---@field Width number A fixed width.
---@field Height number A fixed height.
---@field FillsWidth boolean Whether the control takes all the width that is to spare, out to the screen's edge.
---@field FillsHeight boolean Whether the control takes the height that its column has to spare.
---@overload fun(): Vela.GuiSize
---@overload fun(Width?: number, Height?: number, FillsWidth?: boolean, FillsHeight?: boolean): Vela.GuiSize
Vela.GuiSize = {}

---@param other Vela.GuiSize
---@return boolean
function Vela.GuiSize:Equals(other) end

---@return number
---@return number
---@return boolean
---@return boolean
function Vela.GuiSize:Deconstruct() end

---The look of an immediate-mode control. Changing one of the stock styles changes every control that uses it.
---@class Vela.GuiStyle
---@field Label Vela.GuiStyle
---@field Button Vela.GuiStyle
---@field LitButton Vela.GuiStyle A button that is on, as PlacedGui.ToggleButton draws one whose value is true.
---@field Toggle Vela.GuiStyle The background is that of the check box.
---@field TextField Vela.GuiStyle
---@field Slider Vela.GuiStyle The track has the background, the thumb the text colour.
---@field Box Vela.GuiStyle For a group with a panel behind it.
---@field FontSize integer
---@field FontStyle Vela.FontStyle
---@field TextColor Vela.Color
---@field Alignment Vela.Placement
---@field Background Vela.Color
---@field Padding Vela.Vector2 The room on each side of the content.
---@field Size Vela.GuiSize Holds in automatic layout wherever a call gives no size of its own.
---@overload fun(): Vela.GuiStyle
Vela.GuiStyle = {}

---@return Vela.GuiStyle
function Vela.GuiStyle:Copy() end

---The size of a control that shows this text. An empty text is as high as one line.
---@param text string
---@return Vela.Vector2
function Vela.GuiStyle:Measure(text) end

---Sits on the tutorial's full-screen overlay, and lets touches through only to the highlighted control.
---@class Vela.GuideController : Vela.Behaviour
---@overload fun(): Vela.GuideController
Vela.GuideController = {}

---Highlights a control. Without one, the overlay lets every touch through.
---@param target Vela.Transform?
function Vela.GuideController:SetTarget(target) end

---Whether the overlay takes a touch at the screen point sp.
---@param sp Vela.Vector2
---@param eventCamera Vela.Camera?
---@return boolean
function Vela.GuideController:IsRaycastLocationValid(sp, eventCamera) end

---The device's gyroscope. It reads nothing until the game switches it on.
---@class Vela.Gyroscope
---@field Enabled boolean
---@field UpdateInterval number Seconds between two readings.
---@field Reading Vela.GyroscopeReading The latest reading while it is on, which the host writes; GyroscopeReading.Off while it is off.
---@overload fun(): Vela.Gyroscope
Vela.Gyroscope = {}

---What the gyroscope tells: the device's attitude, gravity and the user's own acceleration in units of gravity, and rates of turn in radians a second.
---@class Vela.GyroscopeReading
---@field Attitude Vela.Quaternion
---@field Gravity Vela.Vector3
---@field RotationRate Vela.Vector3
---@field RotationRateUnbiased Vela.Vector3
---@field UserAcceleration Vela.Vector3
---@field Off Vela.GyroscopeReading What a gyroscope that is switched off reports.
---@overload fun(): Vela.GyroscopeReading
---@overload fun(Attitude: Vela.Quaternion, Gravity: Vela.Vector3, RotationRate: Vela.Vector3, RotationRateUnbiased: Vela.Vector3, UserAcceleration: Vela.Vector3): Vela.GyroscopeReading
Vela.GyroscopeReading = {}

---@param other Vela.GyroscopeReading
---@return boolean
function Vela.GyroscopeReading:Equals(other) end

---@return Vela.Quaternion
---@return Vela.Vector3
---@return Vela.Vector3
---@return Vela.Vector3
---@return Vela.Vector3
function Vela.GyroscopeReading:Deconstruct() end

---Where a part stands: in a title's row relative to the centred part, for a number relative to its anchor.
---@enum Vela.HUDAlignType
Vela.HUDAlignType = {
    align_left = 0,
    align_center = 1,
    align_right = 2,
}

---@enum Vela.HUDBloodType
Vela.HUDBloodType = {
    Blood_None = 0,
    Blood_Red = 1,
    Blood_Green = 2,
    Blood_Blue = 3,
}

---For test scenes: gives its object a title with the object's name, and shows sample combat numbers.
---@class Vela.HUDComp : Vela.Behaviour
---@field m_bMain boolean
---@field m_nID integer
---@field m_nBloodType Vela.HUDBloodType
---@field m_fBloodPos number
---@field m_szName string
---@field m_nTitleIns integer The title's id; 0 while there is none.
---@overload fun(): Vela.HUDComp
Vela.HUDComp = {}

---@return number
function Vela.HUDComp:GetHeadNameOffsetY() end

---@return number
function Vela.HUDComp:curHpBarValue() end

---@return Vela.HUDBloodType
function Vela.HUDComp:GetBloodType() end

function Vela.HUDComp:RefreshTitle() end

---Releases the title. The engine does not call this: left alone, the title goes at the next check.
function Vela.HUDComp:OnDestory() end

---@param nHurtHp integer
function Vela.HUDComp:ShowHurt(nHurtHp) end

---@param nExp integer
function Vela.HUDComp:ShowExp(nExp) end

---Runs the display's renderers in the late pass, when characters and cameras have reached their places.
---@class Vela.HUDManager : Vela.Behaviour
---@field instance Vela.HUDManager
---@field hasInstance boolean
---@overload fun(): Vela.HUDManager
Vela.HUDManager = {}

---Has a callback run in every late pass until its owner, if it has one, is destroyed. Low orders run first.
---@param mb Vela.Behaviour?
---@param updateOrder integer
---@param func fun(delta: number)
function Vela.HUDManager.AddLateUpdate(mb, updateOrder, func) end

---Lists a callback that is never run: there is only the late pass.
---@param mb Vela.Behaviour?
---@param updateOrder integer
---@param func fun(delta: number)
function Vela.HUDManager.AddUpdate(mb, updateOrder, func) end

---@param func fun(delta: number)
function Vela.HUDManager.DelUpdate(func) end

function Vela.HUDManager.CheckInstance() end

---@alias Vela.HUDManager.OnUpdateFunction fun(delta: number)
---@class Vela.HUDManager.OnUpdate
Vela.HUDManager.OnUpdate = {}

---@param delta number
function Vela.HUDManager.OnUpdate:Invoke(delta) end

---@param delta number
---@param callback fun(ar: any)
---@param object any
---@return any
function Vela.HUDManager.OnUpdate:BeginInvoke(delta, callback, object) end

---@param result any
function Vela.HUDManager.OnUpdate:EndInvoke(result) end

---The quads of one atlas, or of the font, as one engine mesh that is rebuilt when they change.
---@class Vela.HUDMesh
---@field s_fCameraScale number The scale of all quads on the reference screen.
---@field s_fCameraScaleX number The scale of all quads on this screen. The title registry sets it when the camera moves.
---@field s_fCameraScaleY number The scale of all quads on this screen. The title registry sets it when the camera moves.
---@field s_fNumberScale number The distance scale of the combat numbers' paths.
Vela.HUDMesh = {}

---The main camera, once the game has been entered. It draws the display if it sees the layer "UIToplogo".
---@return Vela.Camera?
function Vela.HUDMesh.GetHUDMainCamera() end

function Vela.HUDMesh.OnEnterGame() end

function Vela.HUDMesh.OnLeaveGame() end

---The direction of the vertical offsets on this platform.
---@return number
function Vela.HUDMesh.GetReserveY() end

---The numbers that pop up over characters: damage, healing, experience, and the marks for a dodge or a block.
---@class Vela.HUDNumberRender
---@field m_fDurationTime number The seconds that every number lives.
---@field m_bKeep1280x720 boolean Kept for the scripts.
---@field s_cmdBuffer Vela.CommandBuffer The draws of the numbers. They refer to the meshes, so only a new set of meshes needs a new recording.
---@field m_bPuase boolean Holds every number at the age HUDNumberRender.m_currentDuration, for tuning the curves.
---@field m_currentDuration number
---@field Instance Vela.HUDNumberRender
Vela.HUDNumberRender = {}

---Has the renderer, if it exists, read HudSetting.Instance again; the argument is not used.
---@param hudSetting Vela.HudAniSetting?
function Vela.HUDNumberRender.ApplySetting(hudSetting) end

---Takes over the animations and the duration. The sprites stay as they were when the first number showed.
---@param hudSetting Vela.HudSetting
function Vela.HUDNumberRender:InitHUDSetting(hudSetting) end

---Shows a number over a character. It is dropped while the numbers are hidden, and without a camera.
---@param tf Vela.Transform
---@param nType Vela.HUDNumberRenderType
---@param nNumber integer
---@param bShowHead boolean
---@param bShowAdd boolean
---@param bShowSub boolean
function Vela.HUDNumberRender:AddHudNumber(tf, nType, nNumber, bShowHead, bShowAdd, bShowSub) end

---Hides the numbers while a full-screen UI is open. Live ones go on ageing.
function Vela.HUDNumberRender:OnOpenUI() end

function Vela.HUDNumberRender:OnCloseUI() end

---Hides the numbers for some seconds.
---@param fTime number
function Vela.HUDNumberRender:OnStartScreenDark(fTime) end

function Vela.HUDNumberRender:OnEndScreenDark() end

---Removes the numbers, and shows no more until the cut-scene ends.
function Vela.HUDNumberRender:OnBeginMovie() end

function Vela.HUDNumberRender:OnEndMovie() end

function Vela.HUDNumberRender:OnLeaveGame() end

function Vela.HUDNumberRender:CleanCurrentNumber() end

---What a combat number tells. It picks the number's record from HudSetting.NumberAttibute.
---@enum Vela.HUDNumberRenderType
Vela.HUDNumberRenderType = {
    HUD_SHOW_EXP_ADD = 0,
    HUD_SHOW_LIFE_EXP = 1,
    HUD_SHOW_MONEY_ADD = 2,
    HUD_SHOW_XINFA = 3,
    HUD_SHOW_HP_HURT = 4,
    HUD_SHOW_COMMON_ATTACK = 5,
    HUD_SHOW_CT_ATTACKED = 6,
    HUD_SHOW_CT_ATTACK = 7,
    HUD_SHOW_ABSORB = 8,
    HUB_SHOW_DODGE = 9,
    HUD_SHOW_RECOVER_HP = 10,
    HUD_SHOW_PET_ATTACK = 11,
    HUD_SHOW_NUMBER = 12,
}

---One speech bubble, with meshes of its own so that it covers the bubbles before it whole.
---@class Vela.HUDTalk : Vela.HUDTitleBase
Vela.HUDTalk = {}

---All speech bubbles. The title registry moves and draws them, so they show once a title has been registered.
---@class Vela.HUDTalk.HUDTalkRender
---@field Instance Vela.HUDTalk.HUDTalkRender
Vela.HUDTalk.HUDTalkRender = {}

---Shows a bubble some world units above a character, in place of the one it has.
---@param tf Vela.Transform
---@param szTalk string?
---@param fOffsetY number
---@param fShowTime number
---@param nColorIndex integer
function Vela.HUDTalk.HUDTalkRender:ShowTalk(tf, szTalk, fOffsetY, fShowTime, nColorIndex) end

---@param tf Vela.Transform?
function Vela.HUDTalk.HUDTalkRender:EraseTalk(tf) end

function Vela.HUDTalk.HUDTalkRender:HideAllTalk() end

function Vela.HUDTalk.HUDTalkRender:ShowAllTalk() end

---@return boolean
function Vela.HUDTalk.HUDTalkRender:IsHideAllTalk() end

---Whether the bubbles have changed since they were last recorded.
---@return boolean
function Vela.HUDTalk.HUDTalkRender:IsMeshDirty() end

---What a part of a title is. It picks the part's style from HudSetting.TitleSets.
---@enum Vela.HUDTilteType
Vela.HUDTilteType = {
    PlayerName = 0,
    PlayerPrestige = 1,
    PlayerCorp = 2,
    PlayerDesignation = 3,
    MonsterName = 4,
    ItemName = 5,
    PetName = 6,
    Blood = 7,
    PKFlag = 8,
    HeadIcon = 9,
    Tilte_Number = 10,
}

---What a title and a speech bubble share: an anchor in the world, and the quads that hang on it.
---@class Vela.HUDTitleBase
---@field m_vPos Vela.Vector3 The anchor.
---@field m_vScreenPos Vela.Vector2
---@field m_fScale number The scale that the distance from the camera gives.
---@field m_fOffsetY number The anchor's height above the character, in world units.
Vela.HUDTitleBase = {}

---The display's one font. While the content lacks it, this gives null and tries again the next time.
---@return Vela.UIFont?
function Vela.HUDTitleBase.GetHUDTitleFont() end

---The title over one character: rows of texts, icons and an HP bar, stacked upward. Build it with HUDTitleInfo.Clear, then for each row HUDTitleInfo.BeginTitle, its parts and HUDTitleInfo.EndTitle.
---@class Vela.HUDTitleInfo : Vela.HUDTitleBase
---@field m_tf Vela.Transform?
---@field m_fDistToCamera number
Vela.HUDTitleInfo = {}

---@param bShow boolean
function Vela.HUDTitleInfo:ShowTitle(bShow) end

---@param fOffsetY number
function Vela.HUDTitleInfo:SetOffsetY(fOffsetY) end

---Tells the title that its character's scale has changed.
function Vela.HUDTitleInfo:OnScale() end

---Empties the title and lets go of its character.
function Vela.HUDTitleInfo:OnRelease() end

---Takes the quads out of their meshes. The batch puts those of a visible title back in its next pass.
function Vela.HUDTitleInfo:EraseSpriteFromMesh() end

---@return Vela.HUDBloodType
function Vela.HUDTitleInfo:GetBloodType() end

---Adds the HP bar, filled by a share from 0 to 1. The row takes the bar's size.
---@param nType Vela.HUDBloodType
---@param titleType Vela.HUDTilteType
---@param fBloodPos number
function Vela.HUDTitleInfo:PushBlood(nType, titleType, fBloodPos) end

---@param fBloodPos number
function Vela.HUDTitleInfo:SetBloodPos(fBloodPos) end

---Shows a number, or 0 for a negative one, above the rows. The title must have a part already.
---@param nNumb integer
function Vela.HUDTitleInfo:ShowMeridianNumber(nNumb) end

function Vela.HUDTitleInfo:HideMeridianNumber() end

function Vela.HUDTitleInfo:Clear() end

function Vela.HUDTitleInfo:BeginTitle() end

---Adds a text. Of its markup, the colours, icons and links show.
---@param szText string?
---@param titleType Vela.HUDTilteType
function Vela.HUDTitleInfo:PushTitle(szText, titleType) end

---@param titleType Vela.HUDTilteType
---@param nSpriteID integer
function Vela.HUDTitleInfo:PushIcon(titleType, nSpriteID) end

function Vela.HUDTitleInfo:EndTitle() end

---The registry of all titles. It keeps those that stand still in a batch apart from those that move, so that only the latter are uploaded again, and it draws them and the speech bubbles.
---@class Vela.HUDTitleInfo.HUDTitleRender
---@field m_cmdBuffer Vela.CommandBuffer The draws of titles and bubbles. Only a new set of meshes needs a new recording.
---@field Instance Vela.HUDTitleInfo.HUDTitleRender
Vela.HUDTitleInfo.HUDTitleRender = {}

---Gives a character an empty title, some world units above its position.
---@param tf Vela.Transform
---@param fOffsetY number
---@param bIsMain boolean
---@return integer
function Vela.HUDTitleInfo.HUDTitleRender:RegisterTitle(tf, fOffsetY, bIsMain) end

---@param nTitleID integer
---@return Vela.HUDTitleInfo?
function Vela.HUDTitleInfo.HUDTitleRender:GetTitle(nTitleID) end

---@param nTitleID integer
function Vela.HUDTitleInfo.HUDTitleRender:ReleaseTitle(nTitleID) end

---Names the character whose distance from the camera scales the combat numbers' paths.
---@param tf Vela.Transform?
function Vela.HUDTitleInfo.HUDTitleRender:SetMainPlayer(tf) end

function Vela.HUDTitleInfo.HUDTitleRender:OnEnterGame() end

---Frees the meshes and ends the combat numbers. The titles stay registered for the next game.
function Vela.HUDTitleInfo.HUDTitleRender:OnLeaveGame() end

---Hides titles and bubbles while a full-screen UI is open.
function Vela.HUDTitleInfo.HUDTitleRender:OnOpenUI() end

function Vela.HUDTitleInfo.HUDTitleRender:OnCloseUI() end

---Hides titles and bubbles for some seconds, and one more.
---@param fTime number
function Vela.HUDTitleInfo.HUDTitleRender:OnStartScreenDark(fTime) end

function Vela.HUDTitleInfo.HUDTitleRender:OnEndScreenDark() end

---Ends everything that hides the titles.
function Vela.HUDTitleInfo.HUDTitleRender:OnEndMovie() end

---Shows or hides the titles. The bubbles stay.
---@param bShow boolean
function Vela.HUDTitleInfo.HUDTitleRender:ShowAllTitle(bShow) end

---Builds every title again from HudSetting.Instance; the argument is not used.
---@param hudSetting Vela.HudAniSetting?
function Vela.HUDTitleInfo.HUDTitleRender:ApplySetting(hudSetting) end

---Runs the pass ahead of time, right after the camera has moved. The late pass is then skipped once.
function Vela.HUDTitleInfo.HUDTitleRender:OnUpdateCameara() end

---A 128-bit content hash: the sixteen bytes of a digest as four little-endian words.
---@class Vela.Hash128
---@field ByteCount integer
---@field TextLength integer
---@field Word0 integer
---@field Word1 integer
---@field Word2 integer
---@field Word3 integer
---@overload fun(): Vela.Hash128
---@overload fun(Word0: integer, Word1: integer, Word2: integer, Word3: integer): Vela.Hash128
Vela.Hash128 = {}

---@param digest string
---@return Vela.Hash128
function Vela.Hash128.FromBytes(digest) end

---@param other Vela.Hash128
---@return boolean
function Vela.Hash128:Equals(other) end

---@return integer
---@return integer
---@return integer
---@return integer
function Vela.Hash128:Deconstruct() end

---Reads hash texts in either letter case. `Parse` takes 32 characters and fails unless all are hexadecimal.
---@class Vela.Hash128Ex
Vela.Hash128Ex = {}

---@param text string
---@param start? integer
---@return Vela.Hash128
---@overload fun(text: integer[], start: integer): Vela.Hash128
---@overload fun(builder: any): Vela.Hash128
function Vela.Hash128Ex.Parse(text, start) end

---Writes one file of the local store from pieces of its package file. All tasks that want the file share one writer. The hash is checked before the last bytes are written, so a file of full size is a verified file, even if the process is killed at the worst moment.
---@class Vela.HashedFileDownload
---@field group Vela.ResourceGroup
---@field info Vela.FileList.Info
---@field filePath string
---@field downloaded integer The bytes that are in the file.
---@field refCount integer
---@field start integer The offset in the package file of the next byte needed.
---@field ["end"] integer The offset in the package file of the file's last byte.
---@overload fun(group: Vela.ResourceGroup, info: Vela.FileList.Info): Vela.HashedFileDownload
Vela.HashedFileDownload = {}

---Appends what this file needs next out of a piece that covers the offsets from to to, if anything. False when the hash is wrong, which empties the file, or when the disk fails.
---@param data string
---@param from integer
---@param to integer
---@return boolean
function Vela.HashedFileDownload:Write(data, from, to) end

function Vela.HashedFileDownload:Retain() end

function Vela.HashedFileDownload:Release() end

function Vela.HashedFileDownload:Dispose() end

---The local store. A listed file lies under its hash, so a new version of it never overwrites the one being played; any other path is a loose file.
---@class Vela.HashedFileSystem : Vela.DirectoryFileSystem
---@overload fun(group: Vela.ResourceGroup, rootDir: string): Vela.HashedFileSystem
Vela.HashedFileSystem = {}

---Hints for tools that list or save objects.
---@enum Vela.HideFlags
Vela.HideFlags = {
    None = 0,
    Hidden = 1,
    NotSaved = 2,
    HiddenAndNotSaved = 3,
}

---Keeps a group's local store at the version that the update server publishes.
---@class Vela.HotUpdateManager
---@field group Vela.ResourceGroup
---@field serverVersion integer The version that the last update learned from the server.
---@field installVersion integer
---@field localVersion integer 0 while the local store is not in use.
---@field downloadTask Vela.DownloadTask? The running update's download, if it is at that stage.
---@field totalClearCount integer
---@field currentClearCount integer
---@field clearProgress number
---@overload fun(group: Vela.ResourceGroup): Vela.HotUpdateManager
Vela.HotUpdateManager = {}

---Takes the local store into use, if it was written for the version that is installed now.
function Vela.HotUpdateManager:Init() end

---Fetches an optional package in the background, and marks it so that later updates include it.
---@param package integer
---@return Vela.DownloadTask
function Vela.HotUpdateManager:DownloadPackage(package) end

---@param package integer
---@return boolean
function Vela.HotUpdateManager:IsPackageDownloaded(package) end

---@param package integer
function Vela.HotUpdateManager:SetPackageDownloaded(package) end

---The routine that updates the group. Its last message is Message.Finish, Message.NoUpdateRequired or Message.CheckVersionFailed.
---@param onMessage fun(obj: Vela.HotUpdateManager.Message)?
---@return any
function Vela.HotUpdateManager:UpdateVersion(onMessage) end

---The stages of an update. The receiver reads the details from the manager.
---@enum Vela.HotUpdateManager.Message
Vela.HotUpdateManager.Message = {
    CheckVersion = 0,
    CheckVersionFailed = 1,
    CheckVersionFinish = 2,
    NoUpdateRequired = 3,
    DownloadStart = 4,
    DownloadFinish = 5,
    ClearStart = 6,
    ClearFile = 7,
    ClearFinish = 8,
    Finish = 9,
}

---Carries the name of the clicked link, or "" for a click outside every link.
---@class Vela.HrefClickEvent
---@field Count integer
---@overload fun(): Vela.HrefClickEvent
Vela.HrefClickEvent = {}

---@param value string?
function Vela.HrefClickEvent:Raise(value) end

---@param listener fun(obj: string)
function Vela.HrefClickEvent:Add(listener) end

---@param listener fun(obj: string)
function Vela.HrefClickEvent:Remove(listener) end

function Vela.HrefClickEvent:RemoveAll() end

---A clickable run.
---@class Vela.HrefInfo : Vela.TextRunInfo
---@field name string
---@overload fun(): Vela.HrefInfo
Vela.HrefInfo = {}

---Fetches one byte range of a package file, going on from the first missing byte after a failure, a stall or a pause. Failures in a row wait longer and longer, and each sort of failure is logged once, not once an attempt.
---@class Vela.HttpDownloadTask2
---@field url string
---@field from integer
---@field to integer The offset of the last byte, inclusive.
---@field retryCount integer
---@field currentSize integer The bytes received since HttpDownloadTask2.from.
---@field totalSize integer
---@field error string?
---@field isDone boolean
---@field state Vela.HttpDownloadTask2.State
---@field isPaused boolean
---@overload fun(url: string, from: integer, to: integer, retryCount: integer, paused: boolean, onData: fun(arg1: string, arg2: integer, arg3: integer), onError: fun(obj: string)): Vela.HttpDownloadTask2
Vela.HttpDownloadTask2 = {}

---Drops the running request; the next one asks from the given offset.
---@param from integer
function Vela.HttpDownloadTask2:Restart(from) end

---Drops the running request, which costs no attempt.
function Vela.HttpDownloadTask2:Abort() end

function Vela.HttpDownloadTask2:Dispose() end

---@enum Vela.HttpDownloadTask2.State
Vela.HttpDownloadTask2.State = {
    NotStarted = 0,
    Started = 1,
    Downloading = 2,
    Done = 3,
}

---The display's settings as designers write them, in a template. HudSetting explains them.
---@class Vela.HudAniSetting : Vela.Behaviour
---@field m_fDurationTime number
---@field m_fCalbackTime number
---@field m_bKeep1280x720 boolean
---@field AnimAttibutes Vela.HudAnimAttibute[]?
---@field m_fTitleScaleMin number
---@field m_fTitleScaleMax number
---@field m_fTitleOffsetY number
---@field m_fNumberScaleMin number
---@field m_fNumberScaleMax number
---@field CameraNearDist number
---@field CameraFarDist number
---@field m_szBloodBk string?
---@field m_szBloodRed string?
---@field m_szBloodGreen string?
---@field m_szBloodBlue string?
---@field m_nBloodBkWidth integer
---@field m_nBloodBkHeight integer
---@field m_nBloodWidth integer
---@field m_nBloodHeight integer
---@field m_nBloodFillType Vela.BloodFillType
---@field m_fTestBloodPos number
---@field TeamFlagSprite string?
---@field PKFlagSprite string?
---@field NpcMessionSprite string?
---@field MeridianNumbHeader string? With a digit after it, the name of that digit's sprite in a title's number row.
---@field TitleAttributes Vela.HudTitleAttribute[]?
---@field m_szTalkBk string?
---@field m_nTalkWidth integer
---@field TalkBorderWidth integer
---@field TalkBorderHeight integer
---@field m_nTalkBkOffsetY integer
---@field m_fTalkShowTime number
---@field m_fTalkOffsetY number
---@field m_vTalkOffset Vela.Vector2
---@field TalkTitle Vela.HudTitleAttribute[]?
---@field HideAllTitle boolean
---@field CopyFirst boolean Switches for an editor. The game does not read them.
---@field bRefresh boolean Switches for an editor. The game does not read them.
---@overload fun(): Vela.HudAniSetting
Vela.HudAniSetting = {}

---The look and the animation of one type of combat number. Lengths are pixels of the reference screen.
---@class Vela.HudAnimAttibute
---@field AlphaCurve Vela.Curve? Curves over the number's age in seconds. Without one, the number is opaque, unscaled or at rest.
---@field ScaleCurve Vela.Curve? Curves over the number's age in seconds. Without one, the number is opaque, unscaled or at rest.
---@field MoveCurve Vela.Curve? Curves over the number's age in seconds. Without one, the number is opaque, unscaled or at rest.
---@field OffsetX number The shift from the anchor or, with HudAnimAttibute.ScreenAlign, the place on the screen.
---@field OffsetY number The shift from the anchor or, with HudAnimAttibute.ScreenAlign, the place on the screen.
---@field GapTime number For scripts that space out their numbers.
---@field SpriteGap integer
---@field AlignType Vela.HUDAlignType
---@field ScreenAlign boolean The number stands at a fixed place of the screen and does not follow its character.
---@field ScreenAlignType Vela.HUDAlignType The edge, or the centre, that HudAnimAttibute.OffsetX then counts from.
---@field szHeadName string? The sprite in front of the number.
---@field szPrefix string? With "+", "-" or a digit after it, the name of that character's sprite.
---@overload fun(): Vela.HudAnimAttibute
Vela.HudAnimAttibute = {}

---A marker that test scenes may carry. It does nothing.
---@class Vela.HudCompTest : Vela.Behaviour
---@overload fun(): Vela.HudCompTest
Vela.HudCompTest = {}

---The display's settings at run time, filled from the template on first access. Scripts may change any of them.
---@class Vela.HudSetting
---@field m_fDurationTime number The seconds that a combat number lives, once HUDNumberRender.ApplySetting has been called.
---@field m_fCalbackTime number For the scripts; the template does not set it.
---@field m_bKeep1280x720 boolean
---@field m_fTitleScaleMin number Titles and bubbles are scaled by 1 / Max at the near distance, and by 1 / Min at the far one.
---@field m_fTitleScaleMax number Titles and bubbles are scaled by 1 / Max at the near distance, and by 1 / Min at the far one.
---@field m_fNumberScaleMin number The same for combat numbers.
---@field m_fNumberScaleMax number The same for combat numbers.
---@field CameraNearDist number
---@field CameraFarDist number
---@field m_fTitleOffsetY number Raises every title, in world units.
---@field m_nBloodBk integer The sprite ids of the HP bar's background and fills.
---@field m_nBloodRed integer The sprite ids of the HP bar's background and fills.
---@field m_nBloodGreen integer The sprite ids of the HP bar's background and fills.
---@field m_nBloodBlue integer The sprite ids of the HP bar's background and fills.
---@field m_nBloodBkWidth integer
---@field m_nBloodBkHeight integer
---@field m_nBloodWidth integer
---@field m_nBloodHeight integer
---@field m_nBloodFillType Vela.BloodFillType
---@field m_fTestBloodPos number The fill that HP bars get when the titles are rebuilt for new settings.
---@field m_nTeamFlagPic integer Sprite ids for the scripts.
---@field m_nPKFlagPic integer Sprite ids for the scripts.
---@field m_nNpcMissionPic integer Sprite ids for the scripts.
---@field MeridianPic integer[] The sprite ids of the digits in a title's number row.
---@field NumberAttibute Vela.HudAnimAttibute[] By HUDNumberRenderType.
---@field TitleSets Vela.HudTitleAttribute[] By HUDTilteType.
---@field m_nTalkBk integer The sprite id of a bubble's frame.
---@field m_nTalkWidth integer The width at which a bubble's text wraps.
---@field TalkBorderWidth integer The room between a bubble's text and the edge of its frame.
---@field TalkBorderHeight integer The room between a bubble's text and the edge of its frame.
---@field m_nTalkBkOffsetY integer
---@field m_fTalkShowTime number
---@field m_fTalkOffsetY number Raises every bubble, in world units.
---@field m_vTalkOffset Vela.Vector2 For the scripts.
---@field TalkTitle Vela.HudTitleAttribute[] By a bubble's colour index.
---@field HideAllTitle boolean
---@field Instance Vela.HudSetting
---@overload fun(): Vela.HudSetting
Vela.HudSetting = {}

---Overwrites the settings, if they exist. Titles keep their layout until they are rebuilt.
---@param hudSetting Vela.HudAniSetting
function Vela.HudSetting.ApplySetting(hudSetting) end

function Vela.HudSetting:Init() end

---Takes over a component's values. Its number and bubble styles are shared with it, its title styles copied.
---@param stored Vela.HudAniSetting
function Vela.HudSetting:InitSetting(stored) end

---The style of one type of title part, or of one colour of speech bubble. Lengths are pixels.
---@class Vela.HudTitleAttribute
---@field Style Vela.HudTitleAttribute.Effect
---@field clrShadow Vela.Color32
---@field OffsetX integer The shift of the shadow.
---@field OffsetY integer The shift of the shadow.
---@field clrLeftUp Vela.Color
---@field clrLeftDown Vela.Color
---@field clrRightUp Vela.Color
---@field clrRightDown Vela.Color
---@field CharGap integer Between glyphs, and between the parts of a row.
---@field LineGap integer
---@field Height integer The glyph height that is centred on a row: the baseline lies half of it below the row's middle.
---@field AlignType Vela.HUDAlignType
---@field LockMaxHeight integer The least height of a row.
---@field SpriteReduceHeight integer Corrects the height that an icon asks of its row: taken off inside a text, added otherwise.
---@field SpriteOffsetY integer
---@field FontOffsetY integer
---@overload fun(): Vela.HudTitleAttribute
Vela.HudTitleAttribute = {}

---@enum Vela.HudTitleAttribute.Effect
Vela.HudTitleAttribute.Effect = {
    None = 0,
    Shadow = 1,
    Outline = 2,
}

---A row of styles whose first and last also stand for the indices beyond them.
---@class Vela.HudTitleLabelSet
---@field m_pData Vela.HudTitleAttribute[]
---@overload fun(styles: Vela.HudTitleAttribute[]): Vela.HudTitleLabelSet
---@overload fun(style: Vela.HudTitleAttribute): Vela.HudTitleLabelSet
Vela.HudTitleLabelSet = {}

---@param nIndex integer
---@return Vela.HudTitleAttribute
function Vela.HudTitleLabelSet:GetTitle(nIndex) end

---What actions may do to a character. Animator parameters are known by the hashes of their names.
---@class Vela.IActionRole
---@field gameObject Vela.SceneObject?
Vela.IActionRole = {}

---@param name string
---@param speed number
---@param fadeLength number
function Vela.IActionRole:PlayAnimation(name, speed, fadeLength) end

---@param name string
function Vela.IActionRole:StopAnimation(name) end

---The first transform of the name below the role, depth first; the role's root for an empty name.
---@param name string?
---@return Vela.Transform?
function Vela.IActionRole:FindBone(name) end

---@param id integer
---@param value number
---@overload fun(self: Vela.IActionRole, id: integer, value: number, dampTime: number, deltaTime: number)
function Vela.IActionRole:SetAnimatorFloat(id, value) end

---@param id integer
---@param value integer
function Vela.IActionRole:SetAnimatorInteger(id, value) end

---@param id integer
---@param value boolean
function Vela.IActionRole:SetAnimatorBool(id, value) end

---@param id integer
function Vela.IActionRole:SetAnimatorTrigger(id) end

---Plays a model's animations by state name, whichever kind of animation component the model carries.
---@class Vela.IAnimationCtrl
Vela.IAnimationCtrl = {}

---Binds to the animation component on or below the model; null or a dead model unbinds.
---@param model Vela.SceneObject?
function Vela.IAnimationCtrl:SetModel(model) end

---@param name string
---@param speed number
---@param fadeLength number
function Vela.IAnimationCtrl:Play(name, speed, fadeLength) end

---@param name string
---@return boolean
function Vela.IAnimationCtrl:HasState(name) end

---Something that CustomUpdateManager ticks once a frame.
---@class Vela.ICustomUpdateObject
---@field updatePriority integer Lower ticks first. It must not change while the object is registered.
Vela.ICustomUpdateObject = {}

function Vela.ICustomUpdateObject:OnUpdate() end

---The GPU storage of a ComputeBuffer.
---@class Vela.IDeviceBuffer
---@field Size integer
Vela.IDeviceBuffer = {}

---Replaces the bytes from the first on.
---@param bytes string
function Vela.IDeviceBuffer:Upload(bytes) end

---The GPU storage of a mesh.
---@class Vela.IDeviceMesh
Vela.IDeviceMesh = {}

---Replaces the vertices. An attribute without a stream reads as its default.
---@param streams Vela.VertexStream[]
function Vela.IDeviceMesh:UploadVertices(streams) end

---@param indices integer[]
---@overload fun(self: Vela.IDeviceMesh, indices: integer[])
function Vela.IDeviceMesh:UploadIndices(indices) end

---One compiled variant of a shader pass. It remembers its uniforms' values between draws.
---@class Vela.IDeviceProgram
---@field Uniforms Vela.UniformInfo[] The uniforms that the compiled code really reads.
Vela.IDeviceProgram = {}

---Sets the uniform at an index of IDeviceProgram.Uniforms. What the values do not cover becomes zero.
---@param index integer
---@param values number[]
function Vela.IDeviceProgram:SetUniform(index, values) end

---The GPU storage of a texture or a render target. Rows run from the bottom up.
---@class Vela.IDeviceTexture
---@field Layout Vela.TextureShape
Vela.IDeviceTexture = {}

---Replaces all texels and rebuilds the mip levels. Each channel is a byte, or a float in the wider formats.
---@param texels string
function Vela.IDeviceTexture:Upload(texels) end

---Marks a component whose instance cannot be used twice: a pool destroys it instead of parking it.
---@class Vela.IGameObjectPoolDontRecycle
Vela.IGameObjectPoolDontRecycle = {}

---A list of sprites that a label can spell with.
---@class Vela.IGlyphAtlas
---@field MainTexture Vela.Texture? The texture of the first sprite, which all of them share.
Vela.IGlyphAtlas = {}

---@param c integer
---@return Vela.Sprite?
function Vela.IGlyphAtlas:GetSpriteChar(c) end

---What the engine needs of a graphics API. Main thread only; a device drops state changes that change nothing.
---@class Vela.IGraphicsDevice
---@field Info Vela.DeviceInfo
---@field Counters Vela.GraphicsCounters
Vela.IGraphicsDevice = {}

---@param format Vela.PixelFormat
---@return boolean
function Vela.IGraphicsDevice:Supports(format) end

---@param layout Vela.TextureShape
---@return Vela.IDeviceTexture
function Vela.IGraphicsDevice:CreateTexture(layout) end

---@return Vela.IDeviceMesh
function Vela.IGraphicsDevice:CreateMesh() end

---@param size integer
---@return Vela.IDeviceBuffer
function Vela.IGraphicsDevice:CreateBuffer(size) end

---@param vertexSource string
---@param fragmentSource string
---@return Vela.IDeviceProgram
function Vela.IGraphicsDevice:CreateProgram(vertexSource, fragmentSource) end

---@param source string
---@return Vela.IDeviceProgram
function Vela.IGraphicsDevice:CreateComputeProgram(source) end

---Chooses where draws and clears go. When both are given they have the same sample count.
---@param color Vela.IDeviceTexture?
---@param depth Vela.IDeviceTexture?
function Vela.IGraphicsDevice:BindTargets(color, depth) end

---@param area Vela.PixelArea
function Vela.IGraphicsDevice:SetViewport(area) end

---Confines draws and clears to an area, or with null lifts that.
---@param area Vela.PixelArea?
function Vela.IGraphicsDevice:SetScissor(area) end

---Clears the bound targets to the values given, whatever the last draw's write masks were.
---@param linearColor Vela.Vector4?
---@param depth number?
function Vela.IGraphicsDevice:Clear(linearColor, depth) end

---@param state Vela.RenderState
function Vela.IGraphicsDevice:SetState(state) end

---@param unit integer
---@param texture Vela.IDeviceTexture
---@param sampler Vela.SamplerState
function Vela.IGraphicsDevice:BindTexture(unit, texture, sampler) end

---Lets the images that a compute program declares at a unit read and write a texture's first level.
---@param unit integer
---@param texture Vela.IDeviceTexture
function Vela.IGraphicsDevice:BindImage(unit, texture) end

---Sets the skin of the following draws: at most DrawCall.MaxBones matrices.
---@param bones Vela.Matrix4[]
function Vela.IGraphicsDevice:SetBones(bones) end

---Sets the object-to-world matrices of the following instanced draws, which shaders compiled for instancing read by instance.
---@param matrices Vela.Matrix4[]
---@overload fun(self: Vela.IGraphicsDevice, matrices: Vela.IDeviceBuffer, indices: integer[])
function Vela.IGraphicsDevice:SetInstances(matrices) end

---Has the storage blocks that a program declares at a binding read a buffer, or without one read zeros.
---@param binding integer
---@param buffer Vela.IDeviceBuffer?
function Vela.IGraphicsDevice:BindBuffer(binding, buffer) end

---@param program Vela.IDeviceProgram
---@param mesh Vela.IDeviceMesh
---@param range Vela.IndexRange
function Vela.IGraphicsDevice:Draw(program, mesh, range) end

---Draws the range once for each instance.
---@param program Vela.IDeviceProgram
---@param mesh Vela.IDeviceMesh
---@param range Vela.IndexRange
---@param instances integer
function Vela.IGraphicsDevice:DrawInstanced(program, mesh, range, instances) end

---Draws with the arguments that lie in a buffer at a byte offset, as ComputeBufferType.IndirectArguments lays them out.
---@param program Vela.IDeviceProgram
---@param mesh Vela.IDeviceMesh
---@param topology Vela.Topology
---@param arguments Vela.IDeviceBuffer
---@param offset integer
function Vela.IGraphicsDevice:DrawIndirect(program, mesh, topology, arguments, offset) end

---Runs a compute program over a grid of work groups. Draws and dispatches after it see what it wrote to images and storage buffers.
---@param program Vela.IDeviceProgram
---@param groupsX integer
---@param groupsY integer
---@param groupsZ integer
function Vela.IGraphicsDevice:Dispatch(program, groupsX, groupsY, groupsZ) end

---Copies between two targets of one size and format that differ in their sample count.
---@param source Vela.IDeviceTexture
---@param destination Vela.IDeviceTexture
function Vela.IGraphicsDevice:CopySamples(source, destination) end

---Hands the queued work to the GPU, without waiting for it.
function Vela.IGraphicsDevice:Flush() end

---Copies a finished picture, as it is stored, to the window's back buffer.
---@param picture Vela.IDeviceTexture
function Vela.IGraphicsDevice:Present(picture) end

---A component that follows changes to the tree around its scene object, active or not.
---@class Vela.IHierarchyListener
Vela.IHierarchyListener = {}

---The object or one of its ancestors has a new parent.
function Vela.IHierarchyListener:OnAncestryChanged() end

---The object gained or lost a child, or its children changed order.
function Vela.IHierarchyListener:OnChildrenChanged() end

---A job that runs once for each index of a range, one index after the other.
---@class Vela.IJobFor
Vela.IJobFor = {}

---@param index integer
function Vela.IJobFor:Execute(index) end

---A job that runs once for each index of a range, on several threads at once: each index on its own.
---@class Vela.IJobParallelFor
Vela.IJobParallelFor = {}

---@param index integer
function Vela.IJobParallelFor:Execute(index) end

---A level of detail, and the squared distance within which it holds.
---@class Vela.ILODBase
---@field transitionDistanceSq number
Vela.ILODBase = {}

---A behaviour that hears of the mouse on its object's collider, when that is the nearest one under the pointer.
---@class Vela.IMouseHandler
Vela.IMouseHandler = {}

---@param what Vela.MouseEvent
function Vela.IMouseHandler:OnMouse(what) end

---One message, which knows its own form on the wire.
---@class Vela.INetPackage
---@field id integer
---@field body string?
---@field bodyLength integer
Vela.INetPackage = {}

---Consumes what it can of the available bytes, on the receive thread. True once the packet is complete; until then it keeps what it has read for the next call.
---@param reader any
---@param available integer
---@return boolean
function Vela.INetPackage:Read(reader, available) end

---@param writer any
function Vela.INetPackage:Write(writer) end

---Clears the packet for reuse, and gives back any buffer that it has borrowed.
function Vela.INetPackage:Reset() end

---Where a connection takes its packets from. The receive thread gets them and the main thread recycles them.
---@class Vela.INetPackagePool
Vela.INetPackagePool = {}

---@return Vela.INetPackage
function Vela.INetPackagePool:Get() end

---@param package Vela.INetPackage
function Vela.INetPackagePool:Recycle(package) end

---Gets a connection's packets on the main thread. A packet and its body are valid only during the call.
---@class Vela.INetReceiver
Vela.INetReceiver = {}

---@param package Vela.INetPackage
---@overload fun(self: Vela.INetReceiver, id: integer, sequence: integer, buffer: string?, size: integer)
function Vela.INetReceiver:OnReceive(package) end

---The pressed pointer has passed the drag threshold.
---@class Vela.IOnBeginDrag
Vela.IOnBeginDrag = {}

---@param eventData Vela.PointerEvent
function Vela.IOnBeginDrag:OnBeginDrag(eventData) end

---Escape was pressed while the object is selected.
---@class Vela.IOnCancel
Vela.IOnCancel = {}

---@param eventData Vela.UiEvent
function Vela.IOnCancel:OnCancel(eventData) end

---The object is no longer the selected one.
---@class Vela.IOnDeselect
Vela.IOnDeselect = {}

---@param eventData Vela.UiEvent
function Vela.IOnDeselect:OnDeselect(eventData) end

---The dragging pointer has moved. Only an object with this handler gets the other drag events.
---@class Vela.IOnDrag
Vela.IOnDrag = {}

---@param eventData Vela.PointerEvent
function Vela.IOnDrag:OnDrag(eventData) end

---A drag ended over the object.
---@class Vela.IOnDrop
Vela.IOnDrop = {}

---@param eventData Vela.PointerEvent
function Vela.IOnDrop:OnDrop(eventData) end

---The dragging pointer was released.
---@class Vela.IOnEndDrag
Vela.IOnEndDrag = {}

---@param eventData Vela.PointerEvent
function Vela.IOnEndDrag:OnEndDrag(eventData) end

---The pointer was pressed on an object that handles drags; it has not moved yet.
---@class Vela.IOnInitializePotentialDrag
Vela.IOnInitializePotentialDrag = {}

---@param eventData Vela.PointerEvent
function Vela.IOnInitializePotentialDrag:OnInitializePotentialDrag(eventData) end

---An arrow key was pressed while the object is selected.
---@class Vela.IOnMove
Vela.IOnMove = {}

---@param eventData Vela.AxisEvent
function Vela.IOnMove:OnMove(eventData) end

---The pointer was pressed and released on the object.
---@class Vela.IOnPointerClick
Vela.IOnPointerClick = {}

---@param eventData Vela.PointerEvent
function Vela.IOnPointerClick:OnPointerClick(eventData) end

---The pointer was pressed on the object.
---@class Vela.IOnPointerDown
Vela.IOnPointerDown = {}

---@param eventData Vela.PointerEvent
function Vela.IOnPointerDown:OnPointerDown(eventData) end

---The pointer came over the object or one of its descendants.
---@class Vela.IOnPointerEnter
Vela.IOnPointerEnter = {}

---@param eventData Vela.PointerEvent
function Vela.IOnPointerEnter:OnPointerEnter(eventData) end

---The pointer is no longer over the object or any of its descendants.
---@class Vela.IOnPointerExit
Vela.IOnPointerExit = {}

---@param eventData Vela.PointerEvent
function Vela.IOnPointerExit:OnPointerExit(eventData) end

---The press that this object took has ended, wherever the pointer is now.
---@class Vela.IOnPointerUp
Vela.IOnPointerUp = {}

---@param eventData Vela.PointerEvent
function Vela.IOnPointerUp:OnPointerUp(eventData) end

---The wheel was turned over the object.
---@class Vela.IOnScroll
Vela.IOnScroll = {}

---@param eventData Vela.PointerEvent
function Vela.IOnScroll:OnScroll(eventData) end

---The object became the selected one.
---@class Vela.IOnSelect
Vela.IOnSelect = {}

---@param eventData Vela.UiEvent
function Vela.IOnSelect:OnSelect(eventData) end

---Enter or the space bar was pressed while the object is selected.
---@class Vela.IOnSubmit
Vela.IOnSubmit = {}

---@param eventData Vela.UiEvent
function Vela.IOnSubmit:OnSubmit(eventData) end

---Sent to the selected object in every frame.
---@class Vela.IOnUpdateSelected
Vela.IOnUpdateSelected = {}

---@param eventData Vela.UiEvent
function Vela.IOnUpdateSelected:OnUpdateSelected(eventData) end

---What the host calls back with each key and value of a map that it walks.
---@class Vela.IPhoneBiConsumer
Vela.IPhoneBiConsumer = {}

---@param key any?
---@param value any?
function Vela.IPhoneBiConsumer:Accept(key, value) end

---The phone's activity that hosts the game: it owns the login, the social features and the device queries.
---@class Vela.IPhoneHost
---@field Activity Vela.IPhoneObject? The activity as an object of the host's platform, through which its system services are reached.
---@field Sensors Vela.PhoneSensors
Vela.IPhoneHost = {}

---Calls one of its methods by name. Later answers come through PhoneHost.Send.
---@param method string
---@param argument string?
---@return any?
function Vela.IPhoneHost:Call(method, argument) end

---Ends the process as if the main thread had failed with this error. Any thread may call this.
---@param error any
function Vela.IPhoneHost:FailMainThread(error) end

---An object of the phone's host platform, whose methods and fields are reached by name.
---@class Vela.IPhoneObject
Vela.IPhoneObject = {}

---@param method string
---@param ... any
---@return any?
function Vela.IPhoneObject:Call(method, ...) end

---@param field string
---@return any?
function Vela.IPhoneObject:Get(field) end

---Holds the four horizontal directions that voxel links and mover steps are named by.
---@class Vela.IPlayerCollider
Vela.IPlayerCollider = {}

---The neighbour order of a voxel's links.
---@enum Vela.IPlayerCollider.Direction
Vela.IPlayerCollider.Direction = {
    forward = 0,
    back = 1,
    right = 2,
    left = 3,
}

---An object that resets itself on its way into an ObjectPool.
---@class Vela.IPoolObject
Vela.IPoolObject = {}

---@return boolean
function Vela.IPoolObject:OnRecycle() end

---A component that knows what size would suit its rectangle.
---@class Vela.IPreferredSize
---@field PreferredWidth number
---@field PreferredHeight number
Vela.IPreferredSize = {}

---A component that decides where the graphics on its object, and below it, can be hit.
---@class Vela.IRaycastFilter
Vela.IRaycastFilter = {}

---@param sp Vela.Vector2
---@param eventCamera Vela.Camera?
---@return boolean
function Vela.IRaycastFilter:IsRaycastLocationValid(sp, eventCamera) end

---A record that passes its fields to an archive in a fixed order, the same for reading and writing.
---@class Vela.ISerializable
Vela.ISerializable = {}

---@param ar Vela.CSerialize
function Vela.ISerializable:Serialize(ar) end

---What every signal can do, whatever it carries.
---@class Vela.ISignal
Vela.ISignal = {}

function Vela.ISignal:RemoveAll() end

---A sound device. It pulls frames from the mixer at its own pace, until it is disposed.
---@class Vela.ISoundOutput
Vela.ISoundOutput = {}

---Starts playing, or says why it cannot.
---@param mixer Vela.Mixer
---@return boolean
---@return string
function Vela.ISoundOutput:TryStart(mixer) end

---A behaviour that hears when a collider on its object begins to overlap another, and one of the two is a trigger.
---@class Vela.ITriggerHandler
Vela.ITriggerHandler = {}

---Called after a fixed step, once until the two have parted again.
---@param other Vela.Collider
function Vela.ITriggerHandler:OnTriggerEnter(other) end

---What owns bodies on a voxel collider offers to other components.
---@class Vela.IVoxelColliderMoveControl
---@field VoxelCollides Vela.VoxelColliderData? The shared collider.
Vela.IVoxelColliderMoveControl = {}

---@return Vela.ControlVoxelMove[]
function Vela.IVoxelColliderMoveControl:GetControlVoxelMoves() end

---@param index integer
---@return Vela.ControlVoxelMove
function Vela.IVoxelColliderMoveControl:GetControlVoxelMove(index) end

---Runs action after each driven move of body index, in place of what ran before.
---@param index integer
---@param action fun()
function Vela.IVoxelColliderMoveControl:AddEventOnMove(index, action) end

---@param index integer
function Vela.IVoxelColliderMoveControl:RemoveEventOnMove(index) end

---Something that a routine can yield to wait until it is done. It is asked once a frame.
---@class Vela.IWaitable
---@field IsDone boolean
Vela.IWaitable = {}

---What the engine asks of the window it runs in. In the other direction the window calls InputQueue, Screen.Resize and Application.
---@class Vela.IWindow
---@field ClipboardText string
---@field HasMouse boolean
Vela.IWindow = {}

---A locked cursor is hidden and stays put while the mouse goes on reporting movement.
---@param locked boolean
function Vela.IWindow:SetCursorLocked(locked) end

---@param maySleep boolean
function Vela.IWindow:SetScreenMaySleep(maySleep) end

---Asks for a drawing area of this many pixels; the window reports the size it takes.
---@param width integer
---@param height integer
---@param fullScreen boolean
function Vela.IWindow:SetSize(width, height, fullScreen) end

---Asks the platform to show a file in the viewer that it opens such files with.
---@param path string
---@return boolean
function Vela.IWindow:OpenFile(path) end

---@enum Vela.ImageMode
Vela.ImageMode = {
    Simple = 0,
    Sliced = 1,
    Filled = 2,
}

---Lines that are drawn straight into a camera's picture, from a handler of ImmediateLines.Drawing.
---@class Vela.ImmediateLines
Vela.ImmediateLines = {}

---Draws a line between each pair of points in the world, with the colour as their vertex colour.
---@param material Vela.Material
---@param points Vela.Vector3[]
---@param color Vela.Color
---@param pass? integer
function Vela.ImmediateLines.Draw(material, points, color, pass) end

---Raised for each camera, after its objects were drawn. An error in a handler is logged.
---@param handler fun(obj: Vela.Camera)
function Vela.ImmediateLines.add_Drawing(handler) end

---Raised for each camera, after its objects were drawn. An error in a handler is logged.
---@param handler fun(obj: Vela.Camera)
function Vela.ImmediateLines.remove_Drawing(handler) end

---The indices that one draw uses.
---@class Vela.IndexRange
---@field Start integer
---@field Count integer
---@field Topology Vela.Topology
---@overload fun(): Vela.IndexRange
---@overload fun(Start: integer, Count: integer, Topology: Vela.Topology): Vela.IndexRange
Vela.IndexRange = {}

---@param other Vela.IndexRange
---@return boolean
function Vela.IndexRange:Equals(other) end

---@return integer
---@return integer
---@return Vela.Topology
function Vela.IndexRange:Deconstruct() end

---Makes the scroll area on the same object a list of any length, with only as many item objects as fit in the view, plus one. The item that leaves at one end is moved to the other, and a script fills it again.
---@class Vela.InfiniteScrollView : Vela.Behaviour
---@field scrollType Vela.ScrollType
---@field fixedCount integer The number of items that fit in the view.
---@field itemPrefab Vela.SceneObject? The item template. It gives the items their size even when they come from a path.
---@field funSetData fun(arg1: integer, arg2: Vela.SceneObject)? Fills an item with the entry of a 1-based index.
---@field getData fun(obj: Vela.UiRect[])? Told the items once they all exist.
---@overload fun(): Vela.InfiniteScrollView
Vela.InfiniteScrollView = {}

---@param TotalCount number
---@param item Vela.SceneObject
function Vela.InfiniteScrollView:OnCreate(TotalCount, item) end

---@param TotalCount number
---@param item Vela.SceneObject
---@param path string
function Vela.InfiniteScrollView:OnCreateToPath(TotalCount, item, path) end

---Sets the list up and creates its items. Before calling it again, call InfiniteScrollView.DestoryAll.
function Vela.InfiniteScrollView:Init() end

---Creates the items and starts to follow the scrolling.
---@return any
function Vela.InfiniteScrollView:AsyncTask() end

---Sets the list's margins and the gap between its items. Call it before InfiniteScrollView.Init.
---@param left integer
---@param right integer
---@param top integer
---@param bottom integer
---@param spacing number
function Vela.InfiniteScrollView:SetStyle(left, right, top, bottom, spacing) end

---Has the script fill an item with the entry of a 0-based index.
---@param trans Vela.Transform
---@param index integer
function Vela.InfiniteScrollView:SetShow(trans, index) end

---@param count integer
function Vela.InfiniteScrollView:SetTotalCount(count) end

function Vela.InfiniteScrollView:DestoryAll() end

function Vela.InfiniteScrollView:DestroyScript() end

---One cell. These members add the editor's names for presence to the generated message.
---@class Vela.Info
---@field CoordFieldNumber integer Field number for the "Coord" field.
---@field TypeFieldNumber integer Field number for the "Type" field.
---@field CoordSpecified boolean Whether the value is present. Setting it makes an absent value 0, or a present one absent.
---@field TypeSpecified boolean
---@field Parser any
---@field Descriptor any
---@field Coord integer
---@field HasCoord boolean Gets whether the "Coord" field is set
---@field Type integer
---@field HasType boolean Gets whether the "Type" field is set
---@overload fun(): Vela.Info
---@overload fun(other: Vela.Info): Vela.Info
Vela.Info = {}

---@return boolean
function Vela.Info:ShouldSerializeCoord() end

---@return boolean
function Vela.Info:ShouldSerializeType() end

function Vela.Info:ResetCoord() end

function Vela.Info:ResetType() end

---@param createIfMissing boolean
---@return any?
function Vela.Info:GetExtensionObject(createIfMissing) end

---@return Vela.Info
function Vela.Info:Clone() end

---Clears the value of the "Coord" field
function Vela.Info:ClearCoord() end

---Clears the value of the "Type" field
function Vela.Info:ClearType() end

---@param other Vela.Info
---@return boolean
function Vela.Info:Equals(other) end

---@param output any
function Vela.Info:WriteTo(output) end

---@return integer
function Vela.Info:CalculateSize() end

---@param other Vela.Info
---@overload fun(self: Vela.Info, input: any)
function Vela.Info:MergeFrom(other) end

---Starts the resource system from a scene that has no entry component to do it.
---@class Vela.InitResourceManager : Vela.Behaviour
---@field m_Groups string[]
---@overload fun(): Vela.InitResourceManager
Vela.InitResourceManager = {}

---Named directions of input.
---@class Vela.InputAxes
---@field Horizontal number -1, 0 or 1 from A and D or the left and right arrows.
---@field Vertical number -1, 0 or 1 from S and W or the down and up arrows.
---@field MouseX number This frame's mouse movement to the right, in tens of pixels.
---@field MouseY number This frame's mouse movement upwards, in tens of pixels.
Vela.InputAxes = {}

---Reads "Horizontal", "Vertical", "Mouse X" or "Mouse Y".
---@param axis string
---@return number
function Vela.InputAxes.Get(axis) end

---One thing that the player did. Only the members that belong to its kind are set.
---@class Vela.InputEvent
---@field Kind Vela.InputEventKind
---@field Key Vela.Key
---@field Button Vela.MouseButton
---@field Text string?
---@field Position Vela.Vector2 Screen pixels from the bottom left.
---@field Delta Vela.Vector2 Pixels for a movement, notches for the wheel; up is positive.
---@field FingerId integer
---@field Phase Vela.TouchPhase
---@overload fun(): Vela.InputEvent
---@overload fun(Kind: Vela.InputEventKind): Vela.InputEvent
Vela.InputEvent = {}

---@param other Vela.InputEvent
---@return boolean
function Vela.InputEvent:Equals(other) end

---@return Vela.InputEventKind
function Vela.InputEvent:Deconstruct() end

---@enum Vela.InputEventKind
Vela.InputEventKind = {
    KeyDown = 0,
    KeyUp = 1,
    Text = 2,
    MouseMove = 3,
    MouseDown = 4,
    MouseUp = 5,
    Wheel = 6,
    Touch = 7,
}

---Where the window, or a test, reports what the player does. It takes effect when the next frame begins.
---@class Vela.InputQueue
---@field FrameEvents Vela.InputEvent[] This frame's events in the order they happened, for those who must not miss or reorder any.
Vela.InputQueue = {}

---@param key Vela.Key
function Vela.InputQueue.PressKey(key) end

---@param key Vela.Key
function Vela.InputQueue.ReleaseKey(key) end

---@param text string
function Vela.InputQueue.TypeText(text) end

---@param position Vela.Vector2
---@overload fun(position: Vela.Vector2, delta: Vela.Vector2)
function Vela.InputQueue.MoveMouse(position) end

---@param button? Vela.MouseButton
function Vela.InputQueue.PressMouse(button) end

---@param button? Vela.MouseButton
function Vela.InputQueue.ReleaseMouse(button) end

---@param notches Vela.Vector2
function Vela.InputQueue.TurnWheel(notches) end

---@param fingerId integer
---@param phase Vela.TouchPhase
---@param position Vela.Vector2
function Vela.InputQueue.Touch(fingerId, phase, position) end

---Where a sphere's copy lies: its category, and its place among that category's copies.
---@class Vela.InsObjID
---@field cataID integer
---@field arrayIndex integer
---@overload fun(): Vela.InsObjID
---@overload fun(cataID: integer, arrayIndex: integer): Vela.InsObjID
Vela.InsObjID = {}

---One file of the installed data, read as a phone reads a file of its application package: forwards, or again from the start. Nothing outside the installed data can be opened.
---@class Vela.InstalledFile
---@field Available integer The bytes between the position and the end.
Vela.InstalledFile = {}

---Opens a file by its path below the installed-data directory.
---@param path string
---@return Vela.InstalledFile
function Vela.InstalledFile.Open(path) end

function Vela.InstalledFile:Reset() end

---Moves forwards, at most to the end.
---@param count integer
function Vela.InstalledFile:Skip(count) end

function Vela.InstalledFile:Dispose() end

---One category: a mesh and a material, and the world matrix and bounding sphere of every copy.
---@class Vela.InstanceObjData
---@field objCount integer
---@field objMesh Vela.Mesh? Sub-mesh 0 is drawn.
---@field objMaterial Vela.Material?
---@field objMatrix Vela.Matrix4[]
---@field objWorldBounds Vela.Vector4[] Each copy's sphere: x, y and z are its centre, w its radius.
---@field layer integer
---@overload fun(): Vela.InstanceObjData
Vela.InstanceObjData = {}

---Repeated scenery, baked by the authoring tools: one record per category, in category order.
---@class Vela.InstanceObjInfo : Vela.SettingsAsset
---@field objDatas Vela.InstanceObjData[]
---@overload fun(): Vela.InstanceObjInfo
Vela.InstanceObjInfo = {}

---Where the authoring tools bake repeated scenery into an InstanceObjInfo; it does nothing at run time.
---@class Vela.InstanceObjSceneBuilder : Vela.SceneBuilder
---@overload fun(): Vela.InstanceObjSceneBuilder
Vela.InstanceObjSceneBuilder = {}

---Draws baked scenery: every copy's sphere is tested against the main camera by a culling group, each category keeps the matrices of its visible copies, and one instanced draw a frame shows each category. The copies neither cast shadows nor receive them.
---@class Vela.InstanceObjSystem : Vela.Behaviour
---@field TOTAL_COUNT integer The most copies the system holds, over all categories.
---@field info Vela.InstanceObjInfo?
---@field opaque integer The render queue of the first opaque category; the next ones follow it.
---@field cutout integer The render queue of every alpha-tested category.
---@field shader Vela.Shader?
---@field root Vela.Transform?
---@field addition Vela.SceneObject?
---@field mat Vela.Material?
---@field cullingResults integer[] Per sphere: 1 while its copy is in its category's visible list, else 0.
---@field boundingSpheres Vela.BoundingSphere[]?
---@field insObjIDs Vela.InsObjID[]?
---@field culling Vela.CullingGroup?
---@field matrixs Vela.Matrix4[][] Per category, the world matrices of its visible copies.
---@field cataCount integer
---@field boundCount integer
---@field cullingSetted boolean
---@field initOpaque integer
---@field initCutout integer
---@field bIndex integer
---@field normalInstancedMatDic any Per category index, the instancing copy of its material.
---@overload fun(): Vela.InstanceObjSystem
Vela.InstanceObjSystem = {}

---Binds the culling group to the main camera, once there is one.
function Vela.InstanceObjSystem:SetCulling() end

---@param evt Vela.CullingGroupEvent
function Vela.InstanceObjSystem:OnChange(evt) end

---Moves a copy's matrix into its category's visible list, while that has room, or out of it.
---@param index integer
---@param visible boolean
function Vela.InstanceObjSystem:DealWithIndex(index, visible) end

---The category's material as an instancing copy, made on first use with its render queue.
---@param cataIndex integer
---@param data Vela.InstanceObjData
---@return Vela.Material
function Vela.InstanceObjSystem:ChangeMaterial(cataIndex, data) end

---@param mats Vela.Matrix4[]
---@param mat Vela.Matrix4
---@return boolean
function Vela.InstanceObjSystem:Contains(mats, mat) end

---Removes the first matrix equal to mat.
---@param mats Vela.Matrix4[]
---@param mat Vela.Matrix4
function Vela.InstanceObjSystem:Remove(mats, mat) end

---Draws copies of one mesh at many positions through batch groups of at most 1023 instances each, and culls them for every camera on the job worker, box by box against the camera's planes. The copies neither cast shadows nor receive them.
---@class Vela.InstanceObjectsDrawer : Vela.Behaviour
---@field GroupSize integer The most instances of one group and batch.
---@field positions Vela.Vector3[]?
---@field mesh Vela.Mesh?
---@field scale number The uniform scale of every instance.
---@field material Vela.Material?
---@field m_Groups Vela.BatchRendererGroup[]? The groups, in the order of their first instance.
---@field m_GroupOffsets any? The place of each group's first instance in InstanceObjectsDrawer.positions.
---@field m_Bounds any? The culling box of each instance, which the culling jobs read.
---@field m_CullingJobHandle Vela.JobHandle All culling jobs scheduled so far, combined.
---@overload fun(): Vela.InstanceObjectsDrawer
Vela.InstanceObjectsDrawer = {}

---Builds the groups again, after the positions, mesh, material or scale changed. Only while enabled.
function Vela.InstanceObjectsDrawer:Redraw() end

function Vela.InstanceObjectsDrawer:CreateGroups() end

---The box round the instances from start on, each a cube of side InstanceObjectsDrawer.scale round its position.
---@param start integer
---@param count integer
---@return Vela.Bounds
function Vela.InstanceObjectsDrawer:ComputeBatchBounds(start, count) end

---Releases the groups and the boxes, once no culling job can still read them.
function Vela.InstanceObjectsDrawer:DisposeGroups() end

---Answers a camera's culling of one group with a job, chained after all earlier ones.
---@param group Vela.BatchRendererGroup
---@param context Vela.BatchCullingContext
---@return Vela.JobHandle
function Vela.InstanceObjectsDrawer:CullGroup(group, context) end

---Marks the instances of each batch whose boxes the camera's planes keep. It runs on the job worker.
---@class Vela.InstanceObjectsDrawer.CullingJob
---@field planes any
---@field boundsStart integer The place of the group's first instance among the boxes.
---@field bounds any
---@field batchVisibility any
---@field visibleIndices any
---@overload fun(): Vela.InstanceObjectsDrawer.CullingJob
Vela.InstanceObjectsDrawer.CullingJob = {}

---@param index integer
function Vela.InstanceObjectsDrawer.CullingJob:Execute(index) end

---A handle on an instance of a template. It is bound to the instance, and disposed when that is destroyed.
---@class Vela.InstantiateRequest : Vela.BaseRequest
---@field gameObject Vela.SceneObject?
Vela.InstantiateRequest = {}

---A handle that has failed already.
---@param group Vela.ResourceGroup?
---@param path Vela.PathID
---@param parent Vela.Transform?
---@param worldPositionStays boolean
---@param cacheTime number
---@param error string?
---@return Vela.InstantiateRequest
---@overload fun(group: Vela.ResourceGroup?, path: Vela.PathID, position: Vela.Vector3, rotation: Vela.Quaternion, parent: Vela.Transform?, cacheTime: number, error: string?): Vela.InstantiateRequest
function Vela.InstantiateRequest.Error(group, path, parent, worldPositionStays, cacheTime, error) end

---Makes one instance of a template, or of one of its children ("panel.prefab:Button"). The task lives as long as the instance does, and holds the template for it.
---@class Vela.InstantiateTask : Vela.LoadTask
---@field updatePriority integer
---@field parent Vela.Transform? Setting it moves an instance that exists already, keeping its local placement.
Vela.InstantiateTask = {}

---A vector of two whole numbers.
---@class Vela.Int2
---@field X integer
---@field Y integer
---@overload fun(): Vela.Int2
---@overload fun(X: integer, Y: integer): Vela.Int2
Vela.Int2 = {}

---@return Vela.Vector2
function Vela.Int2:ToVector() end

---@param other Vela.Int2
---@return boolean
function Vela.Int2:Equals(other) end

---@return integer
---@return integer
function Vela.Int2:Deconstruct() end

---A vector of three whole numbers.
---@class Vela.Int3
---@field X integer
---@field Y integer
---@field Z integer
---@overload fun(): Vela.Int3
---@overload fun(X: integer, Y: integer, Z: integer): Vela.Int3
Vela.Int3 = {}

---@return Vela.Vector3
function Vela.Int3:ToVector() end

---@param other Vela.Int3
---@return boolean
function Vela.Int3:Equals(other) end

---@return integer
---@return integer
---@return integer
function Vela.Int3:Deconstruct() end

---A rectangle of whole cells. The columns from IntRect.XMax and the rows from IntRect.YMax lie outside it.
---@class Vela.IntRect
---@field X integer
---@field Y integer
---@field Width integer
---@field Height integer
---@field XMax integer
---@field YMax integer
---@overload fun(): Vela.IntRect
---@overload fun(X: integer, Y: integer, Width: integer, Height: integer): Vela.IntRect
Vela.IntRect = {}

---True when the two share a cell.
---@param other Vela.IntRect
---@return boolean
function Vela.IntRect:Overlaps(other) end

---Every cell, column by column.
---@return Vela.Int2[]
function Vela.IntRect:Cells() end

---@param other Vela.IntRect
---@return boolean
function Vela.IntRect:Equals(other) end

---@return integer
---@return integer
---@return integer
---@return integer
function Vela.IntRect:Deconstruct() end

---Stands for scheduled work: one job, or several combined. The default handle stands for nothing and is complete.
---@class Vela.JobHandle
---@field IsCompleted boolean
---@overload fun(): Vela.JobHandle
Vela.JobHandle = {}

---A handle that is complete once both are. Work that is already done is not held on to.
---@param first Vela.JobHandle
---@param second Vela.JobHandle
---@return Vela.JobHandle
function Vela.JobHandle.CombineDependencies(first, second) end

---Waits for the work on the calling thread. A job that failed is logged here, once.
function Vela.JobHandle:Complete() end

---The parameters of every post effect, for all cameras or for one.
---@class Vela.KesPipelineEffectProfile : Vela.SettingsAsset
---@field bloomEnable boolean
---@field bloomThreshold number The brightness at which things start to glow, in sRGB.
---@field bloomIntensity number
---@field bloomWeights Vela.Vector4 How much each of the four blurred levels counts, from the narrowest to the widest.
---@field bloomScale Vela.Vector4 How much each level shrinks: from hardly at all (0) to half (1).
---@field bloomScatter number
---@field bloomTint Vela.Color
---@field distortionEnable boolean
---@field distortionInView boolean
---@field distortStrength number The largest offset, as a fraction of the screen.
---@field ssaoType Vela.SSAOType
---@field ssaoNosie Vela.Texture?
---@field ssaoSampleKernelRadius number
---@field ssaoSampleKernelCount integer
---@field ssaoDownSample integer
---@field ssaoBlurRadius integer
---@field ssaoOnlyShowAO boolean
---@field hbaoRadius number
---@field hbaoMaxRadiusPixels integer
---@field hbaoDownSample integer
---@field hbaoBias number
---@field hbaoIntensity number
---@field cloudShadowEnable boolean
---@field cloudShadowTex Vela.Texture?
---@field cloudShadowUVSpeed Vela.Vector2
---@field cloudShadowUVTiling Vela.Vector2 Repeats of the texture per world unit, along x and z.
---@field cloudShadowIntensity number
---@field cloudShadowDownSample integer
---@field cloudShadowColor Vela.Color
---@field exposure number In stops: 1 doubles the light.
---@field lift Vela.Vector4
---@field useLift boolean
---@field gamma Vela.Vector4
---@field useGamma boolean
---@field gain Vela.Vector4
---@field useGain boolean
---@field colorCurves Vela.ColorCurves
---@field isGrassOpen boolean
---@field isSceneGray boolean
---@field aaSetting Vela.AASetting
---@field antialiasingQuality Vela.AntialiasingQuality
---@field smaaAreaTex Vela.Texture?
---@field smaaSearchTex Vela.Texture?
---@field sunShaftEnable boolean
---@field sunShaftIntensity number
---@field sunShaftSampleStep number
---@field sunShaftDownSample integer
---@field sunShaftColor Vela.Color
---@field offset Vela.Vector4
---@field useOffset boolean
---@field planeSSREnable boolean
---@field pssrComputeShader Vela.Shader?
---@field planeHeightOfPSSR number
---@field bgColorOfPSSR Vela.Color
---@field fixZFight boolean
---@overload fun(): Vela.KesPipelineEffectProfile
Vela.KesPipelineEffectProfile = {}

---Draws a frame: the screen cameras as one stack, then each camera that renders into a texture.
---@class Vela.KesRenderPipeline : Vela.RenderPipeline
---@field asset Vela.KesRenderPipelineAsset? The active settings. Creating a pipeline sets them.
---@field OnCreateContexCallBack fun(first: Vela.ContextStatus, second: Vela.Camera)? Gets the frame state of each camera before it is drawn, and may change it. To have a camera drawn by the special-camera pass alone, set `renderingSpecialCamera` and clear `rendering3DScene` and `renderingUI`.
---@field OnCreateRenderPipeline fun()?
---@overload fun(): Vela.KesRenderPipeline
Vela.KesRenderPipeline = {}

---Hands the asset's switches to the engine, and picks the formats that this device can draw into.
function Vela.KesRenderPipeline.EnvironmentCheck() end

---The settings of the render pipeline: formats, scales, shadow and light limits, and quality switches.
---@class Vela.KesRenderPipelineAsset : Vela.RenderPipelineAsset
---@field currentActivePipeline Vela.KesRenderPipeline? The pipeline that this asset created last.
---@field supportsDynamicBatching boolean
---@field tonemapMode Vela.TonemapMode
---@field msaaQuality Vela.MsaaQuality
---@field depthBufferBits Vela.DepthBufferBits
---@field forceReversedZBuffer boolean Makes the shadow matrices treat depth as reversed. On a device where it is not, that inverts the shadows.
---@field renderScale number The target scale of texture cameras and of cameras that see the UI layer.
---@field renderSceneScale number The target scale of all other cameras.
---@field OpaqueTextureDawnSample number The size of the opaque colour copy, as a fraction of the camera's target.
---@field effectSetting Vela.KesPipelineEffectProfile? The profile of every camera that has none of its own.
---@field EnablePreZ boolean
---@field QualityEnableSMAA boolean
---@field QualityEnableBloom boolean
---@field QualityEnableDistortion boolean
---@field CharacterShadowReslution Vela.ShadowResolution
---@field mainLightShadowEnable boolean
---@field softShadow boolean
---@field shadowDepthBias number
---@field shadowNormalBias number
---@field shadowDistance number
---@field MainLightShadowDistance number Where the first cascade ends, as a fraction of KesRenderPipelineAsset.shadowDistance.
---@field lightsUseLinearIntensity boolean
---@field UsePipelineBatcher boolean
---@field renderTargetFormat Vela.PixelFormat
---@field defaultDepthTargetFormat Vela.PixelFormat
---@field MainLightShadowReslution Vela.ShadowResolution
---@field additionalLightsRenderingMode Vela.LightRenderingMode
---@field additionalLightsPerObjectLimit integer
---@field cascadesCount integer
---@field isUseKesCustomPipeline boolean
---@field gammaSpaceUI boolean
---@field colorGradingDontAffectParticleLayer boolean
---@field lightFalloffPipeline boolean
---@field shadowmapBufferBits Vela.ShadowmapBufferBits
---@field QualityEnablePSSR boolean
---@field QualityEnableCloudShadow boolean
---@field debugOverDrawEnable boolean
---@field defaultShader Vela.Shader?
---@overload fun(): Vela.KesRenderPipelineAsset
Vela.KesRenderPipelineAsset = {}

---Shaders and materials for authoring tools. The running game can load it, and does not read it.
---@class Vela.KesRenderPipelineEditorResources : Vela.SettingsAsset
---@field shaders Vela.KesRenderPipelineEditorResources.ShaderResources
---@field materials Vela.KesRenderPipelineEditorResources.MaterialResources
---@overload fun(): Vela.KesRenderPipelineEditorResources
Vela.KesRenderPipelineEditorResources = {}

---@class Vela.KesRenderPipelineEditorResources.MaterialResources
---@field terrainLit Vela.Material?
---@field simpleLit Vela.Material?
---@overload fun(): Vela.KesRenderPipelineEditorResources.MaterialResources
Vela.KesRenderPipelineEditorResources.MaterialResources = {}

---@class Vela.KesRenderPipelineEditorResources.ShaderResources
---@field terrainDetailLitPS Vela.Shader?
---@field terrainDetailGrassPS Vela.Shader?
---@field terrainDetailGrassBillboardPS Vela.Shader?
---@overload fun(): Vela.KesRenderPipelineEditorResources.ShaderResources
Vela.KesRenderPipelineEditorResources.ShaderResources = {}

---Adds nothing; stored assets name this kind.
---@class Vela.KesRenderPipelineEditorResourcesAsset : Vela.KesRenderPipelineEditorResources
---@overload fun(): Vela.KesRenderPipelineEditorResourcesAsset
Vela.KesRenderPipelineEditorResourcesAsset = {}

---A key by its place on a US keyboard. The values are the USB usage codes.
---@enum Vela.Key
Vela.Key = {
    None = 0,
    A = 4,
    B = 5,
    C = 6,
    D = 7,
    E = 8,
    F = 9,
    G = 10,
    H = 11,
    I = 12,
    J = 13,
    K = 14,
    L = 15,
    M = 16,
    N = 17,
    O = 18,
    P = 19,
    Q = 20,
    R = 21,
    S = 22,
    T = 23,
    U = 24,
    V = 25,
    W = 26,
    X = 27,
    Y = 28,
    Z = 29,
    Digit1 = 30,
    Digit2 = 31,
    Digit3 = 32,
    Digit4 = 33,
    Digit5 = 34,
    Digit6 = 35,
    Digit7 = 36,
    Digit8 = 37,
    Digit9 = 38,
    Digit0 = 39,
    Enter = 40,
    Escape = 41,
    Backspace = 42,
    Tab = 43,
    Space = 44,
    Minus = 45,
    Equal = 46,
    LeftBracket = 47,
    RightBracket = 48,
    Backslash = 49,
    Semicolon = 51,
    Apostrophe = 52,
    Backquote = 53,
    Comma = 54,
    Period = 55,
    Slash = 56,
    CapsLock = 57,
    F1 = 58,
    F2 = 59,
    F3 = 60,
    F4 = 61,
    F5 = 62,
    F6 = 63,
    F7 = 64,
    F8 = 65,
    F9 = 66,
    F10 = 67,
    F11 = 68,
    F12 = 69,
    Insert = 73,
    Home = 74,
    PageUp = 75,
    Delete = 76,
    End = 77,
    PageDown = 78,
    Right = 79,
    Left = 80,
    Down = 81,
    Up = 82,
    KeypadEnter = 88,
    LeftControl = 224,
    LeftShift = 225,
    LeftAlt = 226,
    LeftMeta = 227,
    RightControl = 228,
    RightShift = 229,
    RightAlt = 230,
    RightMeta = 231,
}

---How a track gets from one key to the next.
---@enum Vela.KeyInterpolation
Vela.KeyInterpolation = {
    Step = 0,
    Linear = 1,
    Cubic = 2,
}

---The keyboard as it is in this frame.
---@class Vela.Keyboard
---@field TypedText string The characters typed since the last frame, also through an input method. It holds no control characters.
Vela.Keyboard = {}

---@param key Vela.Key
---@return boolean
function Vela.Keyboard.IsHeld(key) end

---@param key Vela.Key
---@return boolean
function Vela.Keyboard.WentDown(key) end

---@param key Vela.Key
---@return boolean
function Vela.Keyboard.WentUp(key) end

----1 or 1 while one of two opposite keys is held; 0 for neither or both.
---@param negative Vela.Key
---@param positive Vela.Key
---@return integer
function Vela.Keyboard.Axis(negative, positive) end

---A movement of a hierarchy of transforms, as tracks of keys. A ClipPlayer knows it by its name.
---@class Vela.KeyframeClip : Vela.EngineObject
---@field Tracks Vela.ClipTrack[]
---@field Length number The time of the last key, in seconds.
---@field Loops boolean
---@field SizeInBytes integer
---@overload fun(tracks: Vela.ClipTrack[], loops: boolean): Vela.KeyframeClip
Vela.KeyframeClip = {}

---Stores a clip's tracks, key by key.
---@class Vela.KeyframeClipCodec : Vela.AssetCodec
---@overload fun(): Vela.KeyframeClipCodec
Vela.KeyframeClipCodec = {}

---@param tracks Vela.ClipTrack[]
---@param loops boolean
---@return Vela.AssetContent
function Vela.KeyframeClipCodec.Encode(tracks, loops) end

---The property ids and layer masks that several passes share.
---@class Vela.KeywordIds
---@field _ColorTargets integer[]
---@field _BackupTargets integer[]
---@field _DepthTargets integer[]
---@field blitTexId integer
---@field _ShadowBiasId integer
---@field _LightDirectionId integer
---@field uiLayer integer
---@field exceptUILayer integer
---@field hudLayer integer
Vela.KeywordIds = {}

---The names that the pipeline and its shaders agree on.
---@class Vela.KeywordStrings
---@field _InternalLut string
---@field _CameraOpaqueTexture string
---@field _CameraDepthTexture string
---@field _CharacterShadowMap string
---@field _CharacterShadowMapSize string
---@field _WorldToCharacterLight string
---@field _MainLightShadowmapTexture string
---@field _BlitTex string
---@field _ShadowBias string
---@field _LightDirection string
---@field ShadowCaster string
---@field CharacterShadowCaster string
---@field KesForward string
---@field KesUnlit string
---@field ToonOutline string
---@field ZPrepass string
---@field DistortionMask string
---@field Always string
---@field UI string
---@field HUD string
---@field MainLightShadows string
---@field MainLightShadowCascades string
---@field SoftShadows string
---@field AdditionalLightsVertex string
---@field AdditionalLightsPixel string
---@field MixedLightingShadowmask string
---@field ShadowMask string
---@field BLOOM_ENABLE string
---@field FXAA string
---@field FXAA3_HIGH string
---@field DISTORTION_ENABLE string
---@field COLOR_GRAY string
Vela.KeywordStrings = {}

---Where the authoring tools write level-of-detail data, and what they make; it does nothing at run time.
---@class Vela.LODGenerator : Vela.Behaviour
---@field outputPath string
---@field lods number[] The transition distances of the levels to make, nearest first.
---@overload fun(): Vela.LODGenerator
Vela.LODGenerator = {}

---The launcher's texts, fetched from the scripts when the first is needed. A key without a text stands for itself.
---@class Vela.LauncherStringTable
Vela.LauncherStringTable = {}

function Vela.LauncherStringTable.Load() end

---@param key string
---@return string
function Vela.LauncherStringTable.GetString(key) end

---The key's text with {0}, {1} and so on filled in.
---@param key string
---@param ... any
---@return string
function Vela.LauncherStringTable.FormatString(key, ...) end

---The start-up screen: a progress bar with a line of text, and a message box with one or two buttons.
---@class Vela.LauncherUI : Vela.Behaviour
---@field ImageProgress Vela.UiImage
---@field TextProgress Vela.UiText
---@field MessageBox Vela.SceneObject
---@field TextMessage Vela.UiText
---@field ButtonOK Vela.UiButton
---@field ButtonCancel Vela.UiButton
---@field TextOK Vela.UiText
---@field TextCancel Vela.UiText
---@field instance Vela.LauncherUI The screen, which is opened if need be.
---@field hotUpdateManager Vela.HotUpdateManager?
---@overload fun(): Vela.LauncherUI
Vela.LauncherUI = {}

function Vela.LauncherUI.Open() end

function Vela.LauncherUI.Close() end

---@param progress number
---@overload fun(self: Vela.LauncherUI, progress: number, text: string)
function Vela.LauncherUI:SetProgress(progress) end

---Shows the box with one button, in the middle.
---@param message string
---@param textOK string
---@param onOK fun()?
---@overload fun(self: Vela.LauncherUI, message: string, textOK: string, onOK: fun()?, textCancel: string, onCancel: fun()?)
function Vela.LauncherUI:ShowMessageBox(message, textOK, onOK) end

function Vela.LauncherUI:CloseMessageBox() end

function Vela.LauncherUI:ButtonOKClick() end

function Vela.LauncherUI:ButtonCancelClick() end

---@param key string
---@return string
function Vela.LauncherUI:GetString(key) end

---@param key string
---@param ... any
---@return string
function Vela.LauncherUI:FormatString(key, ...) end

---@param size integer
---@return string
---@overload fun(self: Vela.LauncherUI, size: integer, maxSize: integer): string
function Vela.LauncherUI:GetSizeString(size) end

---Brings the group "Default" up to date, and calls back when that is over or was not needed.
---@param onHotUpdateFinish fun()?
---@overload fun(self: Vela.LauncherUI)
function Vela.LauncherUI:HotUpdate(onHotUpdateFinish) end

function Vela.LauncherUI:OnHotUpdateFinish() end

---The 32 layers by which cameras and ray casts choose objects.
---@class Vela.Layers
---@field Count integer
---@field Default integer
---@field Ui integer
---@field Everything integer The mask that holds every layer.
Vela.Layers = {}

---The number of a layer, or -1 when none has that name.
---@param name string
---@return integer
function Vela.Layers.Find(name) end

---The name of a layer; empty for one without a name or out of range.
---@param layer integer
---@return string
function Vela.Layers.NameOf(layer) end

---@param layer integer
---@param mask integer
---@return boolean
function Vela.Layers.IsInMask(layer, mask) end

---Sizes or places rectangles while it runs, and leaves them as they are when it stops. It is asked in every frame, so it cannot miss a change, and it touches only the rectangles that are out of place.
---@class Vela.LayoutController : Vela.UiBehaviour
Vela.LayoutController = {}

---Tells the layout of its parent how to treat this object.
---@class Vela.LayoutItem : Vela.UiBehaviour
---@field IgnoresLayout boolean Whether the layout leaves the object where it is, and keeps no cell for it.
---@overload fun(): Vela.LayoutItem
Vela.LayoutItem = {}

---A lens flare as one mesh with a quad for each element, which the shader "Kes/Standard/LensFlare" places on the screen. On a light it keeps itself near the main camera, in the direction that the light comes from.
---@class Vela.LensFlare : Vela.Behaviour
---@field m_MeshRenderer Vela.MeshRenderer?
---@field m_MeshFilter Vela.MeshHolder?
---@field m_Light Vela.Light?
---@field m_Mat Vela.Material?
---@field OcclusionRadius number The radius of the sphere that is tested for occlusion, and half the size of the mesh's bounds.
---@field NearFadeStartDistance number
---@field NearFadeEndDistance number
---@field FarFadeStartDistance number
---@field FarFadeEndDistance number
---@field SliceCount integer The texture sheet has this many slices along each side.
---@field Flares Vela.LensFlare.FlareSettings[]
---@overload fun(): Vela.LensFlare
Vela.LensFlare = {}

---One element of a flare.
---@class Vela.LensFlare.FlareSettings
---@field RayPosition number 0 at the source, 1 at the centre of the screen, 2 opposite the source.
---@field Color Vela.Color
---@field MultiplyByLightColor boolean
---@field Size Vela.Vector2 As a share of the screen's height.
---@field Rotation number In degrees.
---@field AutoRotate boolean Turns the element with the ray, instead of by FlareSettings.Rotation.
---@field uvIndex integer The slice of the texture sheet, counted in rows from the bottom left.
---@overload fun(): Vela.LensFlare.FlareSettings
Vela.LensFlare.FlareSettings = {}

---A source of light. Directional and spot lights shine along their object's forward axis.
---@class Vela.Light : Vela.Behaviour
---@field Kind Vela.LightKind
---@field Color Vela.Color
---@field Intensity number
---@field Range number How far a point or spot light reaches.
---@field SpotAngle number The full angle of a spot light's cone, in degrees.
---@field InnerSpotAngle number The full angle within which a spot light has all its strength.
---@field CastsShadows boolean
---@field ShadowStrength number
---@field ShadowNearOffset number How far the shadow map's near plane stays in front of the nearest caster.
---@field Baking Vela.LightBaking
---@field FinalColor Vela.Color The linear colour that shaders get, intensity included.
---@overload fun(): Vela.Light
Vela.Light = {}

---How a light took part in baking.
---@class Vela.LightBaking
---@field IsMixed boolean
---@field UsesShadowMask boolean
---@field OcclusionChannel integer
---@field None Vela.LightBaking
---@overload fun(): Vela.LightBaking
---@overload fun(IsMixed: boolean, UsesShadowMask: boolean, OcclusionChannel: integer): Vela.LightBaking
Vela.LightBaking = {}

---@param other Vela.LightBaking
---@return boolean
function Vela.LightBaking:Equals(other) end

---@return boolean
---@return boolean
---@return integer
function Vela.LightBaking:Deconstruct() end

---@enum Vela.LightKind
Vela.LightKind = {
    Spot = 0,
    Directional = 1,
    Point = 2,
}

---@enum Vela.LightRenderingMode
Vela.LightRenderingMode = {
    Disabled = 0,
    PerPixel = 1,
    PerVertex = 2,
}

---Writes the "_Global" family of lighting values (reflection, ambient scales, the characters' sky, equator and ground colours, height fog, fog factors, specular, occlusion, shadow and lightmap scales) and their keywords when it is created, and again on the frame after LightView.update is set. It can also set the thresholds of the levels of detail below it.
---@class Vela.LightView : Vela.Behaviour
---@field globalReflectionCube Vela.Texture? The engine has no cube maps: this is the texture that reflection shaders sample in its place.
---@field globalReflectionRotation number
---@field globalReflectionIntensity number
---@field ambientColorAdd Vela.Color
---@field characterAmbientColor Vela.Color
---@field characterSkyColor Vela.Color
---@field characterEquatorColor Vela.Color
---@field characterGroundColor Vela.Color
---@field characterAmbientScale number
---@field aoIntensity number
---@field shadowIntensity number
---@field globalLightmapIntensity number
---@field heightFogColor Vela.Color
---@field heightFogMax number The height where the height fog is whole.
---@field heightFogMin number The height where the height fog starts; kept at least 0.01 below the top.
---@field characterHeight number
---@field shaderLOD integer
---@field darkworldScale number
---@field fogFactor number
---@field fogFactor2 number
---@field reflectionScale number
---@field scenePBRReflectionScale number
---@field specularScale number
---@field shadowAmbientScale number At least 1: the ambient colour is divided by it.
---@field enableHeightFog boolean
---@field enableEmissiveFog boolean
---@field lodLevelOne number[] Threshold sets for LightView.InitLOD, which its callers choose between.
---@field lodLevelTwo number[]
---@field lodLevelThree number[]
---@field heightFogParam Vela.Vector4 (min, max, 1 / (max − min), 1 − max / (max − min)), as last written.
---@field disableLightmapSpecular boolean
---@field basePassDiffuse boolean
---@field update boolean Set when a value was edited: the next frame writes them all again.
---@field CurrentLodLevel number[]? The threshold set in use, for the game's scripts.
---@overload fun(): Vela.LightView
Vela.LightView = {}

function Vela.LightView:Apply() end

function Vela.LightView:ApplyCharacterColor() end

---Writes the height fog so that height · z + w is 0 at min and 1 at max.
---@param max number
---@param min number
function Vela.LightView:ProcessHeightFogParam(max, min) end

function Vela.LightView:ProcessShadowAmbientScale() end

---Gives the levels of every group of detail here and below, in order, the thresholds of lodLevel, each as both the transition height and the fade width; levels beyond it keep theirs.
---@param lodLevel number[]?
function Vela.LightView:InitLOD(lodLevel) end

---Keeps its orthographic capture camera above the main camera and lets it render for one frame whenever the main camera has gone more than LightmapColorPicker.CaptureDistance units since the last capture. Shaders map a world position into the capture with "_LmCamPos" (its centre) and "_LmScale" (the side of the captured square). Positions here are those of the true world: the capture camera is placed through the floating origin, which carries it along when it shifts, so that a shift neither moves what was captured nor calls for a capture.
---@class Vela.LightmapColorPicker : Vela.Behaviour
---@field CaptureDistance number
---@field DefaultDistance number
---@field GlobalViewDistance number
---@field LightmapShaderName string
---@field GrassInfoShaderName string
---@field mCamera Vela.Camera? The capture camera, on this scene object.
---@field mMainCam Vela.Transform? The transform followed.
---@field mSpecailMainCam Vela.Transform? The transform given to LightmapColorPicker.Init, if any.
---@field UpdatePeriod number Seconds added to LightmapColorPicker.mTimer after every capture.
---@field mTimer number The game time after which the next capture may happen.
---@field mPosMemo Vela.Vector3 The main camera's position at the last capture.
---@field mTmpVec Vela.Vector3 The main camera's position this frame.
---@field GlobalView boolean Captures a wide square: the orthographic size becomes 750.
---@field mDistance number Half the side of the captured square.
---@field LmCamPosId integer
---@field isNextFrameDisableCamera boolean
---@field LmShader Vela.Shader?
---@field LmGrassInfoShader Vela.Shader?
---@overload fun(): Vela.LightmapColorPicker
Vela.LightmapColorPicker = {}

---Follows the given transform, or the main camera's when none is given.
---@param camera? Vela.Transform?
function Vela.LightmapColorPicker:Init(camera) end

---@param camera Vela.Transform?
---@return boolean
function Vela.LightmapColorPicker:IsMainCamNeedInit(camera) end

---Lets the next frame capture as soon as the main camera is far enough from the origin.
function Vela.LightmapColorPicker:ForceRefresh() end

---One baked lightmap of a scene.
---@class Vela.LightmapData
---@field Color Vela.Texture? The baked light.
---@field ShadowMask Vela.Texture? What each mixed light's shadow lets through, one light to a channel; null without one.
---@overload fun(Color: Vela.Texture?, ShadowMask: Vela.Texture?): Vela.LightmapData
Vela.LightmapData = {}

---@param other Vela.LightmapData?
---@return boolean
function Vela.LightmapData:Equals(other) end

---@return Vela.LightmapData
Vela.LightmapData["<Clone>$"] = function(self) end

---@return Vela.Texture
---@return Vela.Texture
function Vela.LightmapData:Deconstruct() end

---The shader globals of the sky, the sun, the clouds, ambient light and fog that the scene's lighting components write. The sky, sun and cloud fields carry their property's name; the others add "ID" to it.
---@class Vela.LightsConstant
---@field _ES_SkyWorldUpDir integer
---@field _ES_TopFrontColor integer
---@field _ES_TopBackColor integer
---@field _ES_BottomFrontColor integer
---@field _ES_BottomBackColor integer
---@field _ES_SkyFrontAndBackBlendFactor integer
---@field _ES_BottomColorHeight integer
---@field _ES_HorizonHaloColor integer
---@field _ES_HorizonHaloIntensity integer
---@field _ES_HorizonHaloHeight integer
---@field _ES_SunDirection integer
---@field _ES_SunColor integer
---@field _ES_SunBrightness integer
---@field _ES_SunSharpness integer
---@field _ES_SunRimLightRadius integer
---@field _ES_SunHaloSize integer
---@field _ES_SunHaloColor integer
---@field _ES_SunHaloIntensity integer
---@field _ES_CloudElapsedTime integer
---@field _ES_CloudLightFrontColor integer
---@field _ES_CloudLightBackColor integer
---@field _ES_CloudDarkFrontColor integer
---@field _ES_CloudDarkBackColor integer
---@field _ES_CloudFrontAndBackBlendFactor integer
---@field _ES_CloudCoverage integer
---@field _ES_CloudWispsElapsedTime integer
---@field _ES_CloudAgePercent integer
---@field _ES_CloudSunBrightenIntensity integer
---@field _ES_CloudWispsCoverage integer
---@field _ES_CloudWispsOpacity integer
---@field _AmbientColorID integer
---@field _AmbientIntensityID integer
---@field _SceneLightSideAmbientColorID integer
---@field _SceneDarkSideAmbientColorID integer
---@field _NearFogColorID integer
---@field _NearFogParamID integer
---@field _SunScatterFogColorID integer
---@field _SunScatterAreaRageID integer
---@field _SceneHeightFogColorID integer
---@field _SceneHeightFogThreasholdID integer
---@field _SceneHeightFogFeartherID integer
---@field _SceneHeightFogIntensityID integer
---@field _BakeParamID integer
---@field _SceneAOColorID integer
---@field _FillAmbientColorID integer
---@field _FillAmbientIntensityID integer
---@field _FillCharacterLightDirID integer
Vela.LightsConstant = {}

---A run with a line drawn along it.
---@class Vela.LineRunInfo : Vela.TextRunInfo
---@field color Vela.Color32? The line's colour; without one it has the text's.
Vela.LineRunInfo = {}

---Tells a script when the object's rectangle changes size.
---@class Vela.ListenerRectChange : Vela.UiBehaviour
---@field RectTransformChangeAction fun()?
---@overload fun(): Vela.ListenerRectChange
Vela.ListenerRectChange = {}

---Whether a pass needs the contents of a target that it binds. It has no effect: they are always kept.
---@enum Vela.LoadAction
Vela.LoadAction = {
    Load = 0,
    DoNotCare = 1,
}

---A group's open archive files: each is opened once, however many archives depend on it.
---@class Vela.LoadBundleManager
---@field tasks any
Vela.LoadBundleManager = {}

---One load of the resource system. Tasks are shared, counted and pooled, so callers hold a BaseRequest and never the task itself.
---@class Vela.LoadTask
---@field serial integer Counts the loads that this object has served, which lets a handle tell that its own is over.
---@field group Vela.ResourceGroup? Null for a task that only carries an error.
---@field pathID Vela.PathID
---@field result any?
---@field state integer -1 before the first step, -2 done, -3 destroyed; from 0 up, a stage that the kind of task defines.
---@field error string?
---@field refCount integer
---@field isDone boolean
---@field isError boolean
---@field updatePriority integer
Vela.LoadTask = {}

function Vela.LoadTask:OnUpdate() end

---A reference to a scene object of the same template or scene, or to one of its components, both by index.
---@class Vela.LocalLink
---@field Object integer
---@field Component integer?
---@overload fun(Object: integer, Component: integer?): Vela.LocalLink
Vela.LocalLink = {}

---@param other Vela.LocalLink?
---@return boolean
function Vela.LocalLink:Equals(other) end

---@return Vela.LocalLink
Vela.LocalLink["<Clone>$"] = function(self) end

---@return integer
---@return integer?
function Vela.LocalLink:Deconstruct() end

---A position fix. Angles are degrees, heights and accuracies metres, the time seconds since 1970.
---@class Vela.LocationInfo
---@field Latitude number
---@field Longitude number
---@field Altitude number
---@field HorizontalAccuracy number
---@field VerticalAccuracy number
---@field Timestamp number
---@overload fun(): Vela.LocationInfo
---@overload fun(Latitude: number, Longitude: number, Altitude: number, HorizontalAccuracy: number, VerticalAccuracy: number, Timestamp: number): Vela.LocationInfo
Vela.LocationInfo = {}

---@param other Vela.LocationInfo
---@return boolean
function Vela.LocationInfo:Equals(other) end

---@return number
---@return number
---@return number
---@return number
---@return number
---@return number
function Vela.LocationInfo:Deconstruct() end

---The device's position, while the game has it started. The host delivers the fixes.
---@class Vela.LocationService
---@field IsEnabledByUser boolean Whether the player allows the game to know where the device is. The host sets it.
---@field Status Vela.LocationServiceStatus
---@field LastData Vela.LocationInfo The latest fix; the host writes each one while the service runs.
---@overload fun(): Vela.LocationService
Vela.LocationService = {}

---Starts the service, which fails when the player does not allow it.
function Vela.LocationService:Start() end

function Vela.LocationService:Stop() end

---@enum Vela.LocationServiceStatus
Vela.LocationServiceStatus = {
    Stopped = 0,
    Initializing = 1,
    Running = 2,
    Failed = 3,
}

---Shows one of its levels to each camera: the first whose threshold the group's height on the screen reaches. A group smaller than the last threshold shows nothing. The height is that of the box round all its renderers. Within a level's fade width the next level shows too, each with a dithered share of the pixels.
---@class Vela.LodGroup : Vela.Behaviour
---@overload fun(): Vela.LodGroup
Vela.LodGroup = {}

---Copies of the levels; change them and hand them to LodGroup.SetLods.
---@return Vela.LodLevel[]
function Vela.LodGroup:GetLods() end

---@param levels Vela.LodLevel[]
function Vela.LodGroup:SetLods(levels) end

---One level of detail: its renderers, and the least share of the screen's height that the group fills for it to show.
---@class Vela.LodLevel
---@field ScreenRelativeTransitionHeight number From 0 to 1. The levels run from the most detailed, with the highest threshold, down.
---@field FadeTransitionWidth number From 0 to 1: the share of this level's span of heights, at its lower end, over which it hands over to the next level (or, for the last, fades away) in a dithered cross-fade. 0 switches at once.
---@field Renderers Vela.Renderer[]
---@overload fun(): Vela.LodLevel
Vela.LodLevel = {}

---The engine's log. Any thread may write to it.
---@class Vela.Log
---@field Output any Where entries are printed. It must be safe to use from any thread.
---@field IsVerbose boolean Whether Log.Output also gets the engine's information lines and the managed stack of errors. Handlers hear everything either way.
---@field ErrorCount integer The errors and exceptions logged since the process began.
Vela.Log = {}

---A note of the engine's: printed only while the log is verbose.
---@param message string
function Vela.Log.Info(message) end

---A line for the person at the terminal, such as what a script prints: information that is always shown. Handlers get it without a managed stack, which for a script's line would hold only the binding's frames.
---@param message string
function Vela.Log.Print(message) end

---@param message string
function Vela.Log.Warning(message) end

---@param message string
function Vela.Log.Error(message) end

---@param error any
function Vela.Log.Exception(error) end

---Runs a callback and logs its error instead of passing it on.
---@param callback fun()
function Vela.Log.Guard(callback) end

---Calls each handler of an event, so that one that fails does not keep the others from running.
---@param handlers fun()?
function Vela.Log.GuardEach(handlers) end

---Raised for every entry, except those that its own handlers write.
---@param handler fun(message: string, stackTrace: string, kind: Vela.LogKind)
function Vela.Log.add_Written(handler) end

---Raised for every entry, except those that its own handlers write.
---@param handler fun(message: string, stackTrace: string, kind: Vela.LogKind)
function Vela.Log.remove_Written(handler) end

---Receives a log entry, on the thread that wrote it.
---@alias Vela.LogHandlerFunction fun(message: string, stackTrace: string, kind: Vela.LogKind)
---@class Vela.LogHandler
Vela.LogHandler = {}

---@param message string
---@param stackTrace string
---@param kind Vela.LogKind
function Vela.LogHandler:Invoke(message, stackTrace, kind) end

---@param message string
---@param stackTrace string
---@param kind Vela.LogKind
---@param callback fun(ar: any)
---@param object any
---@return any
function Vela.LogHandler:BeginInvoke(message, stackTrace, kind, callback, object) end

---@param result any
function Vela.LogHandler:EndInvoke(result) end

---@enum Vela.LogKind
Vela.LogKind = {
    Information = 0,
    Warning = 1,
    Error = 2,
    Exception = 3,
}

---Turns the log of a subsystem on or off.
---@class Vela.LogSwitch
---@field instances Vela.LogSwitch[] The switches of the family, by name.
---@field name string
---@field isOn boolean
---@overload fun(): Vela.LogSwitch
Vela.LogSwitch = {}

---The switch of that name. The default counts only on the first request.
---@param name string
---@param defaultValue? boolean
---@return Vela.LogSwitch
function Vela.LogSwitch.Get(name, defaultValue) end

---@param name string
---@param defaultValue boolean
function Vela.LogSwitch:Init(name, defaultValue) end

---The level of a logged message, as the console sorts it.
---@enum Vela.LogType
Vela.LogType = {
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}

---Starts, ticks and restarts the scripts.
---@class Vela.LuaBridgeCtl
---@field mSwitch any Values that the scripts keep across their own restarts.
Vela.LuaBridgeCtl = {}

---Starts the resource groups afresh from the launcher's, and requires the entry module.
function Vela.LuaBridgeCtl.Init() end

function Vela.LuaBridgeCtl.InitLuaVM() end

---Runs the scripts again in a new machine. A script of the old one may call this.
function Vela.LuaBridgeCtl.CreateNewLuaVM() end

function Vela.LuaBridgeCtl.Restart() end

function Vela.LuaBridgeCtl.Update() end

----1 for a switch that was never set.
---@param k integer
---@return integer
function Vela.LuaBridgeCtl.getSwitch(k) end

---@param k integer
---@param v integer
function Vela.LuaBridgeCtl.setSwitch(k, v) end

---Small services that exist for the scripts. This part works on the scene's objects.
---@class Vela.LuaHelper
Vela.LuaHelper = {}

---The first object of that name: the transform's own, or else depth first below it, inactive ones included.
---@param tr Vela.Transform
---@param name string
---@return Vela.SceneObject?
function Vela.LuaHelper.getChildByName(tr, name) end

---@param tr Vela.Transform
function Vela.LuaHelper.removeAllChildren(tr) end

---Sets the layer of an object and of everything below it.
---@param tr Vela.Transform
---@param layer integer
function Vela.LuaHelper.ChangeLayer(tr, layer) end

---@param layer integer
function Vela.LuaHelper.AddCullingLayer(layer) end

---@param layer integer
function Vela.LuaHelper.RemoveCullingLayer(layer) end

---@param animation Vela.ClipPlayer
---@param clipName string
---@return boolean
function Vela.LuaHelper.IsHaveAnimClipInAnimition(animation, clipName) end

---Gives every active skinned renderer on or below the object a mesh with that fraction of its triangles.
---@param obj Vela.SceneObject
---@param quality number
function Vela.LuaHelper.MeshSimplifier(obj, quality) end

---Adds a timer that starts a swing every nextTime seconds. A swing has Oncetimes legs of timeloop seconds each.
---@param obj Vela.SceneObject
---@param to Vela.Vector3
---@param timeloop number
---@param Oncetimes number
---@param nextTime number
---@param loop integer
function Vela.LuaHelper.StartMyPingPong(obj, to, timeloop, Oncetimes, nextTime, loop) end

---Swings between to and its mirror about z for that many legs, and then comes to rest.
---@param tr Vela.Transform
---@param to Vela.Vector3
---@param duration number
---@param times number
function Vela.LuaHelper.MyPingPong(tr, to, duration, times) end

---Loads instances until that many are parked in the pool.
---@param pool Vela.GameObjectPool
---@param count integer
---@param path string
function Vela.LuaHelper.CreateItemToPool(pool, count, path) end

---A Unix time as the wall-clock time of UTC+8.
---@param seconds integer
---@return any
function Vela.LuaHelper.GetNowTime(seconds) end

---Posts a text, and stops the frame until the answer is there. A web failure gives the empty text.
---@param JSONData string
---@param url string
---@param header table?
---@return string
---@overload fun(url: string, header: table?): string
function Vela.LuaHelper.GetResponseData(JSONData, url, header) end

---The digest of a Lua string's bytes, as 32 hexadecimal digits.
---@param text string
---@param isCapital boolean
---@return string
function Vela.LuaHelper.get_str_MD5(text, isCapital) end

---@param texture Vela.Texture
---@return string
function Vela.LuaHelper.EncodeToPNG(texture) end

---A texture of a PNG or JPEG picture. It stays 2 by 2 when the bytes are neither.
---@param bytes string
---@return Vela.Texture
function Vela.LuaHelper.LoadTexture(bytes) end

---The text with "?" for each character that GB2312 lacks.
---@param text string
---@return string
function Vela.LuaHelper.gb2312_utf8(text) end

---@param text string
---@return string
function Vela.LuaHelper.utf8_gb2312(text) end

---The text with "?" for each character above U+00FF.
---@param text string
---@return string
function Vela.LuaHelper.ConvertUtf8ToAnsi(text) end

---@param text string
---@return string
function Vela.LuaHelper.ConvertUtf8ToUnicode(text) end

---The text with "?" for each character above U+007F.
---@param text string
---@return string
function Vela.LuaHelper.ConvertUtf8ToASCll(text) end

---@param camera Vela.Camera
---@return Vela.SceneObject?
function Vela.LuaHelper.GetMouseObj(camera) end

---The object under the pointer if it is on that layer. Objects of other layers hide what is behind them.
---@param layer integer
---@return Vela.SceneObject?
function Vela.LuaHelper.GetMouselayerObj(layer) end

---@return Vela.Vector3
---@overload fun(distance: number): Vela.Vector3
function Vela.LuaHelper.GetMouseRayPos() end

---@return Vela.SceneObject[]
function Vela.LuaHelper.GetMouseObjs() end

---@return Vela.Vector3[]
function Vela.LuaHelper.GetMouseRayPoss() end

---@param origin Vela.Vector3
---@param direction Vela.Vector3
---@return Vela.SceneObject?
function Vela.LuaHelper.GetRayObj(origin, direction) end

---@param origin Vela.Vector3
---@param direction Vela.Vector3
---@return Vela.Vector3
function Vela.LuaHelper.GetRayPos(origin, direction) end

---@param origin Vela.Vector3
---@param direction Vela.Vector3
---@return Vela.SceneObject[]
function Vela.LuaHelper.GetRayObjs(origin, direction) end

---Where a point of the world appears in a canvas, in its local coordinates; zero when that cannot be told.
---@param canvas Vela.Canvas
---@param worldPoint Vela.Vector3
---@return Vela.Vector2
function Vela.LuaHelper.WorldToScreenPoint(canvas, worldPoint) end

---The point of the world, on the plane of a UI object, that the UI camera shows at a screen point; else zero.
---@param obj Vela.SceneObject
---@param screenPoint Vela.Vector2
---@return Vela.Vector3
function Vela.LuaHelper.GetPos(obj, screenPoint) end

---@param rect Vela.UiRect
function Vela.LuaHelper.Refresh(rect) end

---Counts a text from one value to another, with one decimal and a percent sign. The values are not scaled.
---@param text Vela.UiText
---@param startValue number
---@param endValue number
---@param duration number
function Vela.LuaHelper.ChangeNum(text, startValue, endValue, duration) end

---The host of the process's one Lua machine, whose modules come from the resource system. Main thread only.
---@class Vela.LuaManager
---@field lua any? The current machine, created on first use; null after LuaManager.Dispose.
Vela.LuaManager = {}

---Makes a new machine current.
function Vela.LuaManager.Init() end

---Drops the machine, which closes as soon as no script runs in it: a script may be running in it right now. Closing lets go of all that its scripts held, which would otherwise stay for as long as any callback of theirs is stored.
function Vela.LuaManager.Dispose() end

function Vela.LuaManager.Tick() end

---Requires a module; with reload, runs it even if it has run before.
---@param filepath string
---@param reload boolean
function Vela.LuaManager.Require(filepath, reload) end

---The path below the scripts' folder. One without any "." gets the extension.
---@param path string
---@return string
function Vela.LuaManager.GetFullPath(path) end

---@param path string
---@return string?
function Vela.LuaManager.LoadFile(path) end

---@param path string
---@param encoding? Vela.Encoding?
---@return string?
function Vela.LuaManager.LoadFileText(path, encoding) end

---@param path string
---@return boolean
function Vela.LuaManager.Exists(path) end

---Passes packets to a callback by the address of their body, for scripts that decode native memory.
---@class Vela.LuaNetReceiver
---@field onReceive fun(arg1: integer, arg2: integer, arg3: integer, arg4: integer)? Gets id, sequence, address and size. The address is 0 without a body, and valid only during the call.
---@overload fun(): Vela.LuaNetReceiver
Vela.LuaNetReceiver = {}

---@param package Vela.INetPackage
---@overload fun(self: Vela.LuaNetReceiver, id: integer, sequence: integer, buffer: string?, size: integer)
function Vela.LuaNetReceiver:OnReceive(package) end

---The scripts' side of the connection: their handlers by message id, and their way to send.
---@class Vela.LuaNetworkController
---@overload fun(): Vela.LuaNetworkController
Vela.LuaNetworkController = {}

---@return Vela.LuaNetworkController
function Vela.LuaNetworkController.Inst() end

---@param client Vela.netClient?
function Vela.LuaNetworkController:SetNetClientPtr(client) end

---Adds a handler, which gets (body, bodyLength, msgId, param1, param2, param3, param4, recog). Does nothing until a client is set. A handler may not register another for the id that it is handling: that ends the dispatch with an error.
---@param msgid integer
---@param function_ function
function Vela.LuaNetworkController:RegisterLuaHandler(msgid, function_) end

---@param msgid integer
---@return boolean
function Vela.LuaNetworkController:IsRegisterLuaHandler(msgid) end

function Vela.LuaNetworkController:UnregisterAllLuaHandler() end

function Vela.LuaNetworkController:clearLuaHandler() end

---Calls the message's handlers in order and gives 1; −1 when there are none at all, −2 when none for its id.
---@param netPkg Vela.netPackage
---@return integer
function Vela.LuaNetworkController:handleMessage(netPkg) end

---Sends the first strLen bytes as they are: the script has encoded them as the server expects. No bytes, or nil, or a length of 0, send the header alone.
---@param msgId integer
---@param recog integer
---@param param1 integer
---@param param2 integer
---@param param3 integer
---@param str string
---@param strLen integer
function Vela.LuaNetworkController:SendMsg(msgId, recog, param1, param2, param3, str, strLen) end

---Sample brackets that scripts may call. Lua sampling is switched off, so they record nothing.
---@class Vela.LuaProfiler
Vela.LuaProfiler = {}

---@param name string
function Vela.LuaProfiler.BeginSample(name) end

function Vela.LuaProfiler.EndSample() end

---The hash of a file: the MD5 digest of its bytes followed by its path.
---@class Vela.MD5Util
Vela.MD5Util = {}

---The hash of the rest of the stream, stored under the path name.
---@param stream any
---@param name string
---@return Vela.Hash128
function Vela.MD5Util.Stream(stream, name) end

---@param path string
---@param name string
---@return Vela.Hash128
function Vela.MD5Util.File(path, name) end

---The entry component: it starts the resource system and the scripts, and drives both every frame.
---@class Vela.Main : Vela.MonoCallback
---@field instance Vela.Main? The entry component that was created last.
---@field uiRoot Vela.Transform?
---@field npcuiRoot Vela.Transform?
---@field MainCamera Vela.Camera?
---@field onLowMemory fun()?
---@field onSceneLoaded fun(obj: string)? Gets the name of each scene that is loaded.
---@field updateWithTime fun(arg1: number, arg2: number)? The scripts' frame function. It gets the scaled and the unscaled time since start-up, in seconds.
---@field mModulesSwitch any
---@field mPlayMode integer Only the scripts give it a meaning.
---@field envUrl string The address of the version description. Without one the scripts start at once.
---@field downLoadEnvUrl string The address of the folder that holds "env.json".
---@field loadenvUrlCount integer The attempts made to fetch the version description.
---@field hM Vela.SHM? The block whose first byte counts the running instances; null on the phone.
---@field gameInfo Vela.GameInfo? The version description, once it has been fetched.
---@field envText string? The text of the fetched "env.json".
---@overload fun(): Vela.Main
Vela.Main = {}

function Vela.Main:InitLua() end

function Vela.Main:InitScreen() end

---@param k integer
---@return integer
function Vela.Main:GetModulesSwitch(k) end

---@param k integer
---@param v integer
function Vela.Main:SetModulesSwitch(k, v) end

---@return integer
function Vela.Main:GetPlayMode() end

---@return integer
function Vela.Main:GetSharedMemoryCount() end

---The last step of start-up. It starts the scripts, after fetching the environment where one is needed.
---@return any
function Vela.Main:FindEnvAsync() end

---Takes the server's answer to the request for the version description.
---@param success boolean
---@param response string?
---@param request Vela.WebRequest?
---@return any
function Vela.Main:FindEnvCallback(success, response, request) end

---A body to try scenes with: WASD walks it, and the main camera follows and orbits while the right button is held.
---@class Vela.MainPlayerMoveTest : Vela.Behaviour
---@field gravity number
---@field speed number
---@field jumpSpeed number Scenes hold it, but the body cannot jump.
---@field cameraDistanceToPlayer number
---@field isGUIShow boolean
---@field rotaionCameraSpeed Vela.Vector2
---@overload fun(): Vela.MainPlayerMoveTest
Vela.MainPlayerMoveTest = {}

---A developer's menu that shows one of three test objects at a time.
---@class Vela.MainTest : Vela.Behaviour
---@field m_PlayTransformTest Vela.SceneObject?
---@field m_CustomPlayEffectsTest Vela.SceneObject?
---@field m_ColorSpaceTest Vela.SceneObject?
---@overload fun(): Vela.MainTest
Vela.MainTest = {}

---The way back to the thread that runs the frames. Code that awaits on it resumes on it.
---@class Vela.MainThread
---@field IsCurrent boolean
Vela.MainThread = {}

---Runs an action at the start of the next frame. Any thread may call this.
---@param action fun()
function Vela.MainThread.Post(action) end

---Notices when the main thread stops producing frames, and writes down the method that it last reported. It starts when it is first used, which must be on the main thread.
---@class Vela.MainThreadDeadDetector
---@field CHECK_INTERNAL integer The milliseconds between two checks.
---@field clickCrash boolean When set, the next check ends the process.
Vela.MainThreadDeadDetector = {}

---Reports the method that the main thread is in. On other threads it does nothing.
---@param methodName string
function Vela.MainThreadDeadDetector.OnMethod(methodName) end

function Vela.MainThreadDeadDetector.UpdateFrame() end

function Vela.MainThreadDeadDetector.OnQuiting() end

---@param methodName string?
function Vela.MainThreadDeadDetector.Crash(methodName) end

---Ends the process by the main thread's uncaught-exception path, so that crash reporting records it.
---@param methodName string?
function Vela.MainThreadDeadDetector.CrashOnAndroid(methodName) end

---For a build tool: which code is to report itself through MainThreadDeadDetector.OnMethod.
---@class Vela.MainThreadDeadDetectorSettings : Vela.BaseSettings
---@field enabled boolean
---@field editorEnabled boolean
---@field assemblies string[]
---@field ignoreNamespaces string[]
---@field instance Vela.MainThreadDeadDetectorSettings
---@field typeName string
---@overload fun(): Vela.MainThreadDeadDetectorSettings
Vela.MainThreadDeadDetectorSettings = {}

function Vela.MainThreadDeadDetectorSettings.Load() end

---The name of the resource: that of the class, unless it has an AssetPathAttribute.
---@return string?
function Vela.MainThreadDeadDetectorSettings.GetName() end

---A tile map file: a header, then cells column by column. A cell that cannot be read is an obstacle of zeros.
---@class Vela.MapData2DTile
---@field mTileInfo any The cells read so far by index. Changes at run time live only here.
---@overload fun(): Vela.MapData2DTile
Vela.MapData2DTile = {}

---@param doorOffset integer
---@return integer
function Vela.MapData2DTile.GetDoorFrameIdxByInfo(doorOffset) end

---@param aniFrame integer
---@return integer
function Vela.MapData2DTile.GetFrameNumByInfo(aniFrame) end

---A routine that loads the map and tells complete whether that succeeded.
---@param mapid string
---@param complete fun(obj: boolean)?
---@return any
function Vela.MapData2DTile:LoadData(mapid, complete) end

---@return boolean
function Vela.MapData2DTile:HasData() end

---@return integer
function Vela.MapData2DTile:GetVersion() end

---@return integer
function Vela.MapData2DTile:GetMapDataRows() end

---@return integer
function Vela.MapData2DTile:GetMapDataCols() end

---@param x integer
---@param y integer
---@return Vela.NewMapTileInfo?
function Vela.MapData2DTile:GetTileInfo(x, y) end

---Reads one of the file's kinds of record at a byte offset; null when it does not fit in the data.
---@param startIndex integer
---@param type table
---@return any?
function Vela.MapData2DTile:BytesToStuct(startIndex, type) end

---@param x integer
---@param y integer
---@return boolean
function Vela.MapData2DTile:IsObstacle(x, y) end

---@param x integer
---@param y integer
---@param obstacle boolean
function Vela.MapData2DTile:SetObstacle(x, y, obstacle) end

---@param x integer
---@param y integer
---@param doorOffset integer
function Vela.MapData2DTile:SetDoorOffset(x, y, doorOffset) end

---@param x integer
---@param y integer
---@return integer
function Vela.MapData2DTile:GetBkImgIdx(x, y) end

---@param x integer
---@param y integer
---@return integer
function Vela.MapData2DTile:GetMidImgIdx(x, y) end

---@param x integer
---@param y integer
---@return integer
function Vela.MapData2DTile:GetFrImgIdx(x, y) end

---@param x integer
---@param y integer
---@return integer
function Vela.MapData2DTile:GetDoorIndex(x, y) end

---@param x integer
---@param y integer
---@return integer
function Vela.MapData2DTile:GetDoorOffset(x, y) end

---@param x integer
---@param y integer
---@return integer
function Vela.MapData2DTile:GetAniFrame(x, y) end

---@param x integer
---@param y integer
---@return integer
function Vela.MapData2DTile:GetAniTick(x, y) end

---@param x integer
---@param y integer
---@return integer
function Vela.MapData2DTile:GetObjArea(x, y) end

---@param x integer
---@param y integer
---@return integer
function Vela.MapData2DTile:GetLight(x, y) end

---@param x integer
---@param y integer
---@return integer
function Vela.MapData2DTile:GetTilesArea(x, y) end

---@param x integer
---@param y integer
---@return integer
function Vela.MapData2DTile:GetSmTilesArea(x, y) end

---One cell of the walk-grid overlay.
---@class Vela.MapDebugSprite : Vela.GroundPatch
---@field mapType integer
---@overload fun(row: integer, col: integer, index: integer, mapType: integer, parent: Vela.Transform?): Vela.MapDebugSprite
Vela.MapDebugSprite = {}

---@class Vela.MapDebugSpriteCache : Vela.GroundPatchCache
---@overload fun(): Vela.MapDebugSpriteCache
Vela.MapDebugSpriteCache = {}

---@return Vela.MapDebugSpriteCache
function Vela.MapDebugSpriteCache.Inst() end

---A used object keeps the queue that it was made with.
---@param name string
---@param mapType integer
---@param parent Vela.Transform?
---@return Vela.SceneObject
function Vela.MapDebugSpriteCache:GetSliceGameObject(name, mapType, parent) end

---Holder for reflection information generated from Map/Editor/map_editor.proto
---@class Vela.MapEditorReflection
---@field Descriptor any File descriptor for Map/Editor/map_editor.proto
Vela.MapEditorReflection = {}

---The 52 bytes at the start of a tile map.
---@class Vela.MapHeaderInfo
---@field Width integer
---@field Height integer
---@field Title any
---@field UpdateTime integer
---@field Reserved Vela.MapHeaderInfo.ReservedBytes The first byte is the format's version.
---@field _tmp integer
---@overload fun(): Vela.MapHeaderInfo
Vela.MapHeaderInfo = {}

---@class Vela.MapHeaderInfo.ReservedBytes
---@overload fun(): Vela.MapHeaderInfo.ReservedBytes
Vela.MapHeaderInfo.ReservedBytes = {}

---The cells of a map.
---@class Vela.MapInfoList
---@field GridFieldNumber integer Field number for the "grid" field.
---@field grid Vela.Info[]
---@field Parser any
---@field Descriptor any
---@field Grid Vela.Info[]
---@overload fun(): Vela.MapInfoList
---@overload fun(other: Vela.MapInfoList): Vela.MapInfoList
Vela.MapInfoList = {}

---@param createIfMissing boolean
---@return any?
function Vela.MapInfoList:GetExtensionObject(createIfMissing) end

---@return Vela.MapInfoList
function Vela.MapInfoList:Clone() end

---@param other Vela.MapInfoList
---@return boolean
function Vela.MapInfoList:Equals(other) end

---@param output any
function Vela.MapInfoList:WriteTo(output) end

---@return integer
function Vela.MapInfoList:CalculateSize() end

---@param other Vela.MapInfoList
---@overload fun(self: Vela.MapInfoList, input: any)
function Vela.MapInfoList:MergeFrom(other) end

---An atlas of the tile renderer: an image, and a table of named frames that are decoded as they are asked for.
---@class Vela.MapSpriteAtlas
---@field texture Vela.Texture? Null until the image has loaded. It belongs to the resource system.
---@field mSize Vela.Vector2 The size that the table states.
---@field mDictSprite any
---@field onComplete fun(arg1: string, arg2: boolean)? Gets the atlas's path and whether the load failed.
---@overload fun(): Vela.MapSpriteAtlas
Vela.MapSpriteAtlas = {}

---A routine that loads the table, path + ".bytes", and then starts on the image, path + ".png".
---@param path string
---@param action fun(arg1: string, arg2: boolean)?
---@return any
function Vela.MapSpriteAtlas:load(path, action) end

---@param key string
---@return Vela.MapSpriteData?
function Vela.MapSpriteAtlas:GetCellData(key) end

---Gives the image back.
function Vela.MapSpriteAtlas:Dispose() end

---One frame of a tile atlas: a picture whose empty margins were trimmed away before packing.
---@class Vela.MapSpriteData
---@field key string
---@field atlas Vela.MapSpriteAtlas?
---@field rect Vela.Rect In texture pixels with y from the top. The size is that of the upright picture.
---@field offset Vela.Vector2 From the centre of the untrimmed frame to that of the trimmed one.
---@field rotated boolean The picture lies in the texture a quarter turn clockwise.
---@field size Vela.Vector2 The size before trimming.
---@overload fun(): Vela.MapSpriteData
Vela.MapSpriteData = {}

---The 12-byte cell of every version but 2 and 6.
---@class Vela.MapTileInfo
---@field BkImg integer The background image; the top bit marks an obstacle.
---@field MidImg integer
---@field FrImg integer The foreground image; the top bit marks an obstacle.
---@field DoorIndex integer The top bit marks a door.
---@field DoorOffset integer The door's frame; the top bit says that it is open.
---@field AniFrame integer The number of frames; the top bit says that the cell is animated.
---@field AniTick integer
---@field Area integer
---@field Light integer
---@overload fun(): Vela.MapTileInfo
Vela.MapTileInfo = {}

---The room kept free inside each edge of a rectangle.
---@class Vela.Margins
---@field Left number
---@field Right number
---@field Top number
---@field Bottom number
---@field Total Vela.Vector2 The width and the height that the margins take together.
---@overload fun(): Vela.Margins
---@overload fun(Left: number, Right: number, Top: number, Bottom: number): Vela.Margins
Vela.Margins = {}

---@param other Vela.Margins
---@return boolean
function Vela.Margins:Equals(other) end

---@return number
---@return number
---@return number
---@return number
function Vela.Margins:Deconstruct() end

---A shader with values for its properties, keywords and a render queue.
---@class Vela.Material : Vela.EngineObject
---@field QueueOfShader integer Set as Material.Queue, it makes the material follow its shader's queue again.
---@field Shader Vela.Shader Changing the shader keeps the values that were set.
---@field Queue integer
---@field Color Vela.Color The property "_Color".
---@field MainTexture Vela.Texture? The property "_MainTex".
---@field EnableInstancing boolean Whether instanced draws may use the material. Copies take it over.
---@field Keywords string[] The enabled keywords, as a new array.
---@overload fun(shader: Vela.Shader?): Vela.Material
---@overload fun(source: Vela.Material): Vela.Material
Vela.Material = {}

---Takes over the values, the keywords and the queue, but not the shader.
---@param source Vela.Material
function Vela.Material:CopyPropertiesFrom(source) end

---@param id integer
---@return boolean
---@overload fun(self: Vela.Material, name: string): boolean
function Vela.Material:HasProperty(id) end

---@param id integer
---@param value number
---@overload fun(self: Vela.Material, name: string, value: number)
function Vela.Material:SetFloat(id, value) end

---@param id integer
---@return number
---@overload fun(self: Vela.Material, name: string): number
function Vela.Material:GetFloat(id) end

---@param id integer
---@param value Vela.Vector4
---@overload fun(self: Vela.Material, name: string, value: Vela.Vector4)
function Vela.Material:SetVector(id, value) end

---@param id integer
---@return Vela.Vector4
---@overload fun(self: Vela.Material, name: string): Vela.Vector4
function Vela.Material:GetVector(id) end

---Sets an sRGB colour, which shaders see linear.
---@param id integer
---@param color Vela.Color
---@overload fun(self: Vela.Material, name: string, color: Vela.Color)
function Vela.Material:SetColor(id, color) end

---@param id integer
---@return Vela.Color
---@overload fun(self: Vela.Material, name: string): Vela.Color
function Vela.Material:GetColor(id) end

---@param id integer
---@param matrix Vela.Matrix4
---@overload fun(self: Vela.Material, name: string, matrix: Vela.Matrix4)
function Vela.Material:SetMatrix(id, matrix) end

---@param id integer
---@param texture Vela.Texture?
---@overload fun(self: Vela.Material, name: string, texture: Vela.Texture?)
function Vela.Material:SetTexture(id, texture) end

---@param id integer
---@return Vela.Texture?
---@overload fun(self: Vela.Material, name: string): Vela.Texture?
function Vela.Material:GetTexture(id) end

---Has the storage block of that name read the buffer.
---@param id integer
---@param buffer Vela.ComputeBuffer?
---@overload fun(self: Vela.Material, name: string, buffer: Vela.ComputeBuffer?)
function Vela.Material:SetBuffer(id, buffer) end

---@param id integer
---@return Vela.ComputeBuffer?
---@overload fun(self: Vela.Material, name: string): Vela.ComputeBuffer?
function Vela.Material:GetBuffer(id) end

---@param id integer
---@return Vela.Vector2
function Vela.Material:GetTextureScale(id) end

---@param id integer
---@return Vela.Vector2
function Vela.Material:GetTextureOffset(id) end

---@param id integer
---@param scale Vela.Vector2
---@overload fun(self: Vela.Material, name: string, scale: Vela.Vector2)
function Vela.Material:SetTextureScale(id, scale) end

---@param id integer
---@param offset Vela.Vector2
---@overload fun(self: Vela.Material, name: string, offset: Vela.Vector2)
function Vela.Material:SetTextureOffset(id, offset) end

---@param keyword string
---@param isEnabled boolean
function Vela.Material:SetKeyword(keyword, isEnabled) end

---@param keyword string
---@return boolean
function Vela.Material:IsKeywordEnabled(keyword) end

function Vela.Material:ClearKeywords() end

---@param color Vela.Color
---@param duration number
---@return Vela.Tween
function Vela.Material:TintTo(color, duration) end

---Adds only its change since the last frame, so that several on one material sum up.
---@param color Vela.Color
---@param duration number
---@return Vela.Tween
function Vela.Material:BlendTint(color, duration) end

---@param alpha number
---@param duration number
---@return Vela.Tween
function Vela.Material:FadeTo(alpha, duration) end

---@param property string
---@param value number
---@param duration number
---@return Vela.Tween
function Vela.Material:FloatTo(property, value, duration) end

---@param property string
---@param value Vela.Vector4
---@param duration number
---@return Vela.Tween
function Vela.Material:VectorTo(property, value, duration) end

---Stores a material. One whose shader is missing loads all the same, and draws as an error.
---@class Vela.MaterialCodec : Vela.AssetCodec
---@overload fun(): Vela.MaterialCodec
Vela.MaterialCodec = {}

---@param material Vela.MaterialData
---@return Vela.AssetContent
function Vela.MaterialCodec.Encode(material) end

---The material-combine settings that the authors' tools make.
---@class Vela.MaterialCombineSettings : Vela.MaterialCombineSettingsCore
---@overload fun(): Vela.MaterialCombineSettings
Vela.MaterialCombineSettings = {}

---For each shader, the textures that merging its materials would lay side by side, and the fill-ins.
---@class Vela.MaterialCombineSettingsCore : Vela.SettingsAsset
---@field shaders Vela.MaterialCombineSettingsCore.ShaderSettings[]
---@field defaultTextures Vela.MaterialCombineSettingsCore.DefaultTextures
Vela.MaterialCombineSettingsCore = {}

---The first entry for the shader, or null.
---@param shader Vela.Shader?
---@return Vela.MaterialCombineSettingsCore.ShaderSettings?
function Vela.MaterialCombineSettingsCore:GetShaderSettings(shader) end

---The textures that stand in for a property that a material leaves unset.
---@class Vela.MaterialCombineSettingsCore.DefaultTextures
---@field white Vela.Texture?
---@field black Vela.Texture?
---@field gray Vela.Texture?
---@field bump Vela.Texture?
---@overload fun(): Vela.MaterialCombineSettingsCore.DefaultTextures
Vela.MaterialCombineSettingsCore.DefaultTextures = {}

---@class Vela.MaterialCombineSettingsCore.ShaderSettings
---@field shader Vela.Shader?
---@field textures Vela.MaterialCombineSettingsCore.TextureData[]
---@overload fun(): Vela.MaterialCombineSettingsCore.ShaderSettings
Vela.MaterialCombineSettingsCore.ShaderSettings = {}

---One texture property of a shader.
---@class Vela.MaterialCombineSettingsCore.TextureData
---@field name string
---@field combine boolean Whether the texture is merged, rather than taken from one of the materials.
---@field scale number The size of the merged texture against the source textures.
---@overload fun(): Vela.MaterialCombineSettingsCore.TextureData
Vela.MaterialCombineSettingsCore.TextureData = {}

---A material as plain data. What it does not mention keeps the shader's default.
---@class Vela.MaterialData
---@field Shader Vela.AssetLink
---@field Queue integer
---@field Keywords string[]
---@field Floats any[]
---@field Vectors any[]
---@field Colors any[]
---@field Textures any[]
---@overload fun(Shader: Vela.AssetLink): Vela.MaterialData
Vela.MaterialData = {}

---@param other Vela.MaterialData?
---@return boolean
function Vela.MaterialData:Equals(other) end

---@return Vela.MaterialData
Vela.MaterialData["<Clone>$"] = function(self) end

---@return Vela.AssetLink
function Vela.MaterialData:Deconstruct() end

---Fixed-point numbers.
---@class Vela.MathEx
Vela.MathEx = {}

---With a precision of 10000, 15000 is 1.5.
---@param n integer
---@param precision number
---@return number
function Vela.MathEx.IntToFloat(n, precision) end

---A matrix for column vectors: `projection * view * model`, with the translation in the last column. It lies in memory column by column, as OpenGL wants it.
---@class Vela.Matrix4
---@field Identity Vela.Matrix4
---@field Zero Vela.Matrix4
---@field Determinant number
---@field Inverse Vela.Matrix4 The inverse, or all zeros when there is none.
---@field Transposed Vela.Matrix4
---@field Translation Vela.Vector3
---@overload fun(): Vela.Matrix4
Vela.Matrix4 = {}

---@param first Vela.Vector4
---@param second Vela.Vector4
---@param third Vela.Vector4
---@param fourth Vela.Vector4
---@return Vela.Matrix4
function Vela.Matrix4.FromColumns(first, second, third, fourth) end

---@param offset Vela.Vector3
---@return Vela.Matrix4
function Vela.Matrix4.Translate(offset) end

---@param rotation Vela.Quaternion
---@return Vela.Matrix4
function Vela.Matrix4.Rotate(rotation) end

---@param scale Vela.Vector3
---@return Vela.Matrix4
function Vela.Matrix4.Scale(scale) end

---Scales, then rotates, then moves.
---@param position Vela.Vector3
---@param rotation Vela.Quaternion
---@param scale Vela.Vector3
---@return Vela.Matrix4
function Vela.Matrix4.Compose(position, rotation, scale) end

---World to view for an eye that looks along its own z axis. View space looks down -z.
---@param position Vela.Vector3
---@param rotation Vela.Quaternion
---@return Vela.Matrix4
function Vela.Matrix4.View(position, rotation) end

---A projection with clip depth -1..1. The field of view is vertical, in degrees.
---@param fieldOfView number
---@param aspect number
---@param near number
---@param far number
---@return Vela.Matrix4
function Vela.Matrix4.Perspective(fieldOfView, aspect, near, far) end

---A projection with clip depth -1..1.
---@param left number
---@param right number
---@param bottom number
---@param top number
---@param near number
---@param far number
---@return Vela.Matrix4
function Vela.Matrix4.Orthographic(left, right, bottom, top, near, far) end

---@param column integer
---@return Vela.Vector4
function Vela.Matrix4:GetColumn(column) end

---@param column integer
---@param value Vela.Vector4
function Vela.Matrix4:SetColumn(column, value) end

---@param row integer
---@return Vela.Vector4
function Vela.Matrix4:GetRow(row) end

---@param row integer
---@param value Vela.Vector4
function Vela.Matrix4:SetRow(row, value) end

---Transforms a point by a matrix without perspective.
---@param point Vela.Vector3
---@return Vela.Vector3
function Vela.Matrix4:TransformPoint(point) end

---Transforms an offset: the translation plays no part.
---@param vector Vela.Vector3
---@return Vela.Vector3
function Vela.Matrix4:TransformVector(vector) end

---Transforms a point and divides by w.
---@param point Vela.Vector3
---@return Vela.Vector3
function Vela.Matrix4:ProjectPoint(point) end

---@param other Vela.Matrix4
---@return boolean
function Vela.Matrix4:Equals(other) end

---Vertices, and the indices of one or more sub-meshes. Setters copy; getters give views that last until the next change. Set the positions before the indices. An attribute with fewer entries than there are positions is not drawn.
---@class Vela.Mesh : Vela.GraphicsResource
---@field UvChannelCount integer
---@field VertexCount integer
---@field Version integer Grows with every change of the vertices or the indices, so that derived data can tell that it is stale.
---@field Bounds Vela.Bounds The box round the positions. Once set, it stays as set until Mesh.RecomputeBounds or Mesh.Clear.
---@field SubMeshCount integer At least 1. Setting an index list beyond the last also adds sub-meshes.
---@field Positions Vela.Vector3[]
---@field Normals Vela.Vector3[]
---@field Tangents Vela.Vector4[]
---@field Colors Vela.Color[] The colours, if they were set as floats.
---@field ByteColors Vela.Color32[] The colours, if they were set as bytes.
---@field BoneWeights Vela.BoneWeight[]
---@field BindPoses Vela.Matrix4[] For each bone, the matrix from the mesh's space into the bone's at rest.
---@field Indices integer[] The indices of all sub-meshes, one after another.
---@field SizeInBytes integer
---@overload fun(): Vela.Mesh
Vela.Mesh = {}

---Removes all vertices and indices, and leaves one empty sub-mesh.
function Vela.Mesh:Clear() end

---@param positions Vela.Vector3[]
function Vela.Mesh:SetPositions(positions) end

---@param normals Vela.Vector3[]
function Vela.Mesh:SetNormals(normals) end

---@param tangents Vela.Vector4[]
function Vela.Mesh:SetTangents(tangents) end

---@param colors Vela.Color[]
---@overload fun(self: Vela.Mesh, colors: Vela.Color32[])
function Vela.Mesh:SetColors(colors) end

---@param channel integer
---@param uvs Vela.Vector2[]
---@overload fun(self: Vela.Mesh, channel: integer, uvs: Vela.Vector4[])
function Vela.Mesh:SetUvs(channel, uvs) end

---The coordinates of a channel, if they were set with two components.
---@param channel integer
---@return Vela.Vector2[]
function Vela.Mesh:GetUvs(channel) end

---The coordinates of a channel, if they were set with four components.
---@param channel integer
---@return Vela.Vector4[]
function Vela.Mesh:GetWideUvs(channel) end

---@param boneWeights Vela.BoneWeight[]
function Vela.Mesh:SetBoneWeights(boneWeights) end

---@param bindPoses Vela.Matrix4[]
function Vela.Mesh:SetBindPoses(bindPoses) end

---Sets a sub-mesh's indices. The GPU gets them in 16 bits when the vertex count allows, else in 32.
---@param indices integer[]
---@param subMesh? integer
---@param topology? Vela.Topology
function Vela.Mesh:SetIndices(indices, subMesh, topology) end

---@param subMesh? integer
---@return integer[]
function Vela.Mesh:GetIndices(subMesh) end

---@param subMesh? integer
---@return Vela.Topology
function Vela.Mesh:GetTopology(subMesh) end

---Where the sub-mesh's indices start among Mesh.Indices, as an indirect draw counts them.
---@param subMesh? integer
---@return integer
function Vela.Mesh:GetIndexStart(subMesh) end

---@param subMesh? integer
---@return integer
function Vela.Mesh:GetIndexCount(subMesh) end

---Makes the bounds follow the positions again.
function Vela.Mesh:RecomputeBounds() end

---Gives each vertex the mean normal of its triangles, weighted by their areas.
function Vela.Mesh:RecomputeNormals() end

---A new mesh with the same name and contents.
---@return Vela.Mesh
function Vela.Mesh:Copy() end

---Stores a mesh. The built-in ones are the Shapes, each shared by all that refer to it.
---@class Vela.MeshCodec : Vela.AssetCodec
---@overload fun(): Vela.MeshCodec
Vela.MeshCodec = {}

---@param mesh Vela.MeshData
---@return Vela.AssetContent
function Vela.MeshCodec.Encode(mesh) end

---The triangles of a mesh, or the convex hull around them. It follows changes to the mesh.
---@class Vela.MeshCollider : Vela.Collider
---@field Mesh Vela.Mesh?
---@field IsConvex boolean A convex collider is solid. Any other is a shell, and only its surface touches things.
---@overload fun(): Vela.MeshCollider
Vela.MeshCollider = {}

---The combine component that scenes and templates hold.
---@class Vela.MeshCombine : Vela.MeshCombineCore
---@overload fun(): Vela.MeshCombine
Vela.MeshCombine = {}

---Hands the mesh renderers of a piece of static scenery to a combine group while enabled, and takes them back, shown again, while disabled. The renderers are those on its object and active descendants when it is created.
---@class Vela.MeshCombineCore : Vela.Behaviour
---@field useDefaultGroup boolean Feeds the process-wide default group, unless another is set.
---@field defaultMeshCombineGroup Vela.MeshCombineGroup The group for components that bring none of their own, made on first use.
---@field meshCombineGroup Vela.MeshCombineGroup? The group fed. A new one takes over the renderers at once while this is enabled.
---@field renderers Vela.MeshRenderer[]
Vela.MeshCombineCore = {}

---Replaces the list without moving any renderer into or out of the group.
---@param list Vela.MeshRenderer[]
function Vela.MeshCombineCore:SetRenderers(list) end

function Vela.MeshCombineCore:AddRenderersToGroup() end

function Vela.MeshCombineCore:RemoveRenderersFromGroup() end

---Sorts the sub-meshes of many small renderers into buckets by materials and lightmap, hides the renderers, and draws each bucket as one mesh in world space, rebuilt after the frame's updates whenever its contents changed.
---@class Vela.MeshCombineGroup
---@field maxMeshCombineVertexCount integer The most vertices charged to one bucket, which keeps a combined mesh in 16-bit indices.
---@field maxMeshVertexCount integer A mesh with more vertices gains too little from merging to be taken.
---@field combineUseMatrices boolean Always true: sources are merged in world space.
---@field combineUseLightmaps boolean Always true: the sources' lightmap areas are baked into the combined lightmap coordinates.
---@field groupLightmapScaleOffset Vela.Vector4 The lightmap area of a bucket's renderer when lightmap areas are not baked.
---@field combineBuckets any
---@field dirtyCombines Vela.MeshCombineGroup.MeshCombine[] The buckets whose contents changed since the last rebuild.
---@field groupRoot Vela.SceneObject
---@field groupRootTransform Vela.Transform?
---@overload fun(name: string): Vela.MeshCombineGroup
Vela.MeshCombineGroup = {}

---The shared mesh of the renderer's mesh holder, or null when it has none.
---@param renderer Vela.Renderer
---@return Vela.Mesh?
function Vela.MeshCombineGroup.GetSharedMesh(renderer) end

---The materials that draw one sub-mesh: all of them for a mesh of one; none past the materials; for the last sub-mesh, it and every extra one (which draw it again); else its own.
---@param materials Vela.Material[]
---@param subMeshIndex integer
---@param subMeshCount integer
---@return Vela.Material[]?
function Vela.MeshCombineGroup.GetSubMeshMaterials(materials, subMeshIndex, subMeshCount) end

---Hides the renderer and draws it in this group's buckets, or leaves it as it is and gives false.
---@param renderer Vela.Renderer
---@return boolean
function Vela.MeshCombineGroup:AddRenderer(renderer) end

---Takes the renderer's sub-meshes out of the buckets and shows it again, if it was there. A destroyed renderer's sub-meshes are found by what it joined with.
---@param renderer Vela.Renderer
function Vela.MeshCombineGroup:RemoveRenderer(renderer) end

---Puts each sub-mesh that has a material into the bucket of its materials. Refuses a mesh without materials, a large one, and one with sub-meshes of other primitives than triangles, which one combined mesh cannot hold.
---@param materials Vela.Material[]?
---@param lightmapIndex integer
---@param id integer
---@param mesh Vela.Mesh?
---@param transform Vela.Matrix4
---@param lightmapScaleOffset Vela.Vector4
---@return boolean
function Vela.MeshCombineGroup:AddMesh(materials, lightmapIndex, id, mesh, transform, lightmapScaleOffset) end

---Takes a source's sub-meshes out of every bucket that holds them. False when none held any.
---@param materials Vela.Material[]?
---@param lightmapIndex integer
---@param id integer
---@param subMeshCount integer
---@return boolean
function Vela.MeshCombineGroup:RemoveMesh(materials, lightmapIndex, id, subMeshCount) end

---The first bucket of these materials with room for the whole mesh, or a new one.
---@param materials Vela.Material[]
---@param lightmapIndex integer
---@param mesh Vela.Mesh
---@return Vela.MeshCombineGroup.MeshCombine
function Vela.MeshCombineGroup:GetOrCreateMeshCombine(materials, lightmapIndex, mesh) end

---Rebuilds every bucket whose contents changed. An emptied bucket's object is switched off.
function Vela.MeshCombineGroup:Update() end

---One sub-mesh of one source renderer.
---@class Vela.MeshCombineGroup.IdAndIndex
---@field id integer The source renderer's instance id.
---@field index integer The sub-mesh.
---@overload fun(): Vela.MeshCombineGroup.IdAndIndex
---@overload fun(id: integer, index: integer): Vela.MeshCombineGroup.IdAndIndex
Vela.MeshCombineGroup.IdAndIndex = {}

---@param other Vela.MeshCombineGroup.IdAndIndex
---@return boolean
function Vela.MeshCombineGroup.IdAndIndex:Equals(other) end

---What a bucket is drawn with: its materials and its lightmap.
---@class Vela.MeshCombineGroup.MaterialAndLightmapIndex
---@field materials Vela.Material[]?
---@field lightmapIndex integer
---@overload fun(): Vela.MeshCombineGroup.MaterialAndLightmapIndex
---@overload fun(materials: Vela.Material[]?, lightmapIndex: integer): Vela.MeshCombineGroup.MaterialAndLightmapIndex
Vela.MeshCombineGroup.MaterialAndLightmapIndex = {}

---@param other Vela.MeshCombineGroup.MaterialAndLightmapIndex
---@return boolean
function Vela.MeshCombineGroup.MaterialAndLightmapIndex:Equals(other) end

---A bucket: sub-meshes that share materials and lightmap, drawn as one combined mesh.
---@class Vela.MeshCombineGroup.MeshCombine
---@field totalVertexCount integer The vertices charged to this bucket: each sub-mesh brings its whole mesh, and a removal gives nothing back.
---@field meshes any
---@field combinedMesh Vela.Mesh
---@field gameObject Vela.SceneObject The object that draws MeshCombine.combinedMesh.
---@field Name string The name of the mesh and of its object.
---@field Key Vela.MeshCombineGroup.MaterialAndLightmapIndex
---@overload fun(name: string, key: Vela.MeshCombineGroup.MaterialAndLightmapIndex): Vela.MeshCombineGroup.MeshCombine
Vela.MeshCombineGroup.MeshCombine = {}

---One source sub-mesh, placed as its renderer was when it joined.
---@class Vela.MeshCombineGroup.MeshInfo
---@field mesh Vela.Mesh
---@field subMeshIndex integer
---@field transform Vela.Matrix4 The source renderer's local-to-world matrix.
---@field lightmapScaleOffset Vela.Vector4
---@overload fun(): Vela.MeshCombineGroup.MeshInfo
---@overload fun(mesh: Vela.Mesh, subMeshIndex: integer, transform: Vela.Matrix4, lightmapScaleOffset: Vela.Vector4): Vela.MeshCombineGroup.MeshInfo
Vela.MeshCombineGroup.MeshInfo = {}

---Rebuilds the changed buckets of every mesh combine group once a frame, after all per-frame updates.
---@class Vela.MeshCombineManager : Vela.Behaviour
---@field meshCombineGroups Vela.MeshCombineGroup[]
---@field instance Vela.MeshCombineManager
---@field hasInstance boolean
---@overload fun(): Vela.MeshCombineManager
Vela.MeshCombineManager = {}

---@param group Vela.MeshCombineGroup
function Vela.MeshCombineManager:AddGroup(group) end

---@param group Vela.MeshCombineGroup
function Vela.MeshCombineManager:RemoveGroup(group) end

function Vela.MeshCombineManager.CheckInstance() end

---Merges the triangles of many sub-meshes into one, so that they cost a single draw.
---@class Vela.MeshCombiner
---@field LightmapChannel integer The texture channel that holds lightmap coordinates. A mesh without it is lightmapped by its first.
Vela.MeshCombiner = {}

---Replaces the contents of target with every vertex of each piece's mesh and the triangles of the piece's sub-mesh, as one sub-mesh. An attribute that some pieces lack is filled with zeros (white for colours) for them. Indices are 16-bit while the vertices allow.
---@param target Vela.Mesh
---@param pieces Vela.MeshPiece[]
---@param applyTransforms? boolean
---@param bakeLightmaps? boolean
function Vela.MeshCombiner.Combine(target, pieces, applyTransforms, bakeLightmaps) end

---A triangle mesh as plain data. A channel that the mesh lacks is empty.
---@class Vela.MeshData
---@field Positions Vela.Vector3[] One for each vertex.
---@field SubMeshes integer[][] The indices of each sub-mesh, three to a triangle, clockwise.
---@field Normals Vela.Vector3[]
---@field Tangents Vela.Vector4[]
---@field Colors Vela.Color[]
---@field Uvs Vela.Vector2[][] The sets of texture coordinates, from channel 0 on.
---@field BoneWeights Vela.BoneWeight[]
---@field BindPoses Vela.Matrix4[]
---@overload fun(Positions: Vela.Vector3[], SubMeshes: integer[][]): Vela.MeshData
Vela.MeshData = {}

---@param other Vela.MeshData?
---@return boolean
function Vela.MeshData:Equals(other) end

---@return Vela.MeshData
Vela.MeshData["<Clone>$"] = function(self) end

---@return Vela.Vector3[]
---@return integer[][]
function Vela.MeshData:Deconstruct() end

---Rewrites the mesh of the graphic on its object after each build. Several effects run in component order.
---@class Vela.MeshEffect : Vela.UiBehaviour
Vela.MeshEffect = {}

---@param mesh Vela.UiMesh
function Vela.MeshEffect:ModifyMesh(mesh) end

---Has the graphic built again, as is needed after changing one of the effect's fields.
function Vela.MeshEffect:Refresh() end

---Holds the mesh that the MeshRenderer on the same object draws.
---@class Vela.MeshHolder : Vela.Behaviour
---@field SharedMesh Vela.Mesh? The mesh, which other objects may use too.
---@field Mesh Vela.Mesh A mesh that may be changed without touching other objects: the one set here, or else a copy of the shared one (an empty mesh when there is none), which is made at the first read and destroyed with the holder.
---@overload fun(): Vela.MeshHolder
Vela.MeshHolder = {}

---One sub-mesh to be merged, with the placement and the lightmap area that it takes along.
---@class Vela.MeshPiece
---@field Mesh Vela.Mesh
---@field SubMesh integer
---@field Transform Vela.Matrix4
---@field LightmapScaleOffset Vela.Vector4 The scale (x, y) and offset (z, w) from the mesh's lightmap coordinates into the lightmap.
---@overload fun(): Vela.MeshPiece
---@overload fun(Mesh: Vela.Mesh, SubMesh: integer, Transform: Vela.Matrix4, LightmapScaleOffset: Vela.Vector4): Vela.MeshPiece
Vela.MeshPiece = {}

---@param other Vela.MeshPiece
---@return boolean
function Vela.MeshPiece:Equals(other) end

---@return Vela.Mesh
---@return integer
---@return Vela.Matrix4
---@return Vela.Vector4
function Vela.MeshPiece:Deconstruct() end

---Draws the mesh of its object's MeshHolder.
---@class Vela.MeshRenderer : Vela.Renderer
---@field Bounds Vela.Bounds
---@overload fun(): Vela.MeshRenderer
Vela.MeshRenderer = {}

---Creates a scene object that draws a mesh with a material.
---@param name string
---@param mesh Vela.Mesh
---@param material Vela.Material
---@param parent? Vela.Transform?
---@return Vela.MeshRenderer
function Vela.MeshRenderer.Create(name, mesh, material, parent) end

---Makes a mesh with fewer triangles and much the same shape.
---@class Vela.MeshSimplifier
Vela.MeshSimplifier = {}

---Gives a new mesh with about that fraction of the triangles; more when the rest cannot go. UV seams, UV fold-overs and the lines between sub-meshes stay as they are. The vertices that remain keep every attribute, and the bind poses are copied.
---@param mesh Vela.Mesh
---@param quality number
---@return Vela.Mesh
function Vela.MeshSimplifier.Simplify(mesh, quality) end

---Prepares triangles for rasterising into fine voxel columns.
---@class Vela.MeshToVoxel
---@field currentTriangle integer The triangle being rasterised, by whichever thread wrote last; for a debugger's eyes only.
---@field currentRow integer The row being clipped, by whichever thread wrote last; for a debugger's eyes only.
---@field SPAN_BATCH_SIZE integer Spans made at a time.
---@field HEIGHT_UNIT_BITS integer Bits of a span's heights.
---@field HEIGHT_UNIT_LIMIT integer The highest height a span's bottom can have, in height units.
Vela.MeshToVoxel = {}

---The triangles of bare meshes, taken as they are.
---@param meshes Vela.Mesh[]
---@return Vela.Vector3[]
---@return integer[]
function Vela.MeshToVoxel.ConsolidationModel(meshes) end

---The component-wise bounds of the vertices.
---@param vertices Vela.Vector3[]
---@return Vela.Vector3
---@return Vela.Vector3
function Vela.MeshToVoxel.GetMinMaxVertices(vertices) end

---The fine grid over the mesh padded by two coarse columns on each side, with room above its highest vertex. With VoxelCollidesConfig.isAutoAddFloor it first lays a floor quad at the lowest vertex into the mesh's own lists, so a second call on one mesh adds a second floor.
---@param config Vela.VoxelCollidesConfig
---@param mesh Vela.VoxelColliderMesh
---@return Vela.MeshToVoxel.VoxelColliderSpaceConfig
function Vela.MeshToVoxel.GetVoxelColliderSpaceConfig(config, mesh) end

---The fine space of one window of a prepared mesh, with its enclosed voids filled and its outer ring closed.
---@param config Vela.MeshToVoxel.VoxelColliderSpaceConfig
---@param widthX integer
---@param widthZ integer
---@param bmin Vela.Vector3
---@param bmax Vela.Vector3
---@param cancellation? any
---@return Vela.VoxelColliderSpace
---@overload fun(config: Vela.VoxelCollidesConfig, mesh: Vela.VoxelColliderMesh): Vela.VoxelColliderSpace
function Vela.MeshToVoxel.MeshToVoxelColliderSpace(config, widthX, widthZ, bmin, bmax, cancellation) end

---The whole mesh in tiles of 320 × 320 columns, each built by itself, by tile index. A mesh narrower than one tile gives none; the columns past the last whole tile form narrower tiles of their own.
---@param config Vela.VoxelCollidesConfig
---@param mesh Vela.VoxelColliderMesh
---@return any
function Vela.MeshToVoxel.MeshToVoxelColliderSpace2(config, mesh) end

---The columns of a rasterised window, row by row, each holding its spans as solid voxels from the bottom up.
---@param grid Vela.MeshToVoxel.SpanGrid
---@return Vela.VoxelColliderSpace.Span[]
function Vela.MeshToVoxel.GetMyTspanData(grid) end

---Fills every air gap between two solids that the open air above column (0, 0) cannot reach by moving sideways through air, so that closed interiors become solid. Air that only touches other air does not connect to it.
---@param space Vela.VoxelColliderSpace
function Vela.MeshToVoxel.RemovalOfVoids(space) end

---Rasterises every triangle of an indexed list into the grid's columns.
---@param positions Vela.Vector3[]
---@param indices integer[]
---@param triangleCount integer
---@param grid Vela.MeshToVoxel.SpanGrid
---@param cancellation? any
---@return boolean
function Vela.MeshToVoxel.FillFromTriangles(positions, indices, triangleCount, grid, cancellation) end

---Cuts one triangle along the rows and then the columns of the grid and adds a span from the lowest to the highest point of each piece to its column. What lies before the first row or column counts in it; what lies past the last is dropped.
---@param A Vela.Vector3
---@param B Vela.Vector3
---@param C Vela.Vector3
---@param grid Vela.MeshToVoxel.SpanGrid
---@param bmin Vela.Vector3
---@param bmax Vela.Vector3
---@param cs number
---@param invCs number
---@param invCh number
function Vela.MeshToVoxel.FillFromTriangle(A, B, C, grid, bmin, bmax, cs, invCs, invCh) end

---Splits a convex polygon at coordinate[axis] = x into the part at or below it and the part at or above it; a vertex on the line goes to both.
---@param polygon any
---@param count integer
---@param lowSide any
---@param highSide any
---@param x number
---@param axis integer
---@return integer
---@return integer
function Vela.MeshToVoxel.SplitPolygon(polygon, count, lowSide, highSide, x, axis) end

---Whether two boxes overlap; touching counts.
---@param lowA Vela.Vector3
---@param highA Vela.Vector3
---@param lowB Vela.Vector3
---@param highB Vela.Vector3
---@return boolean
function Vela.MeshToVoxel.BoxesMeet(lowA, highA, lowB, highB) end

---Adds [bottom, top) to a column, merging every span it overlaps or touches.
---@param grid Vela.MeshToVoxel.SpanGrid
---@param x integer
---@param z integer
---@param bottom integer
---@param top integer
function Vela.MeshToVoxel.InsertSpan(grid, x, z, bottom, top) end

---A free span; a new pool is made while fewer than two are free.
---@param grid Vela.MeshToVoxel.SpanGrid
---@return Vela.MeshToVoxel.SolidSpan
function Vela.MeshToVoxel.TakeSpan(grid) end

---Does nothing: merged spans stay with their pool, which lives as long as the grid.
---@param grid Vela.MeshToVoxel.SpanGrid
---@param span Vela.MeshToVoxel.SolidSpan
function Vela.MeshToVoxel.DropSpan(grid, span) end

---@param a Vela.Vector3
---@param b Vela.Vector3
---@return Vela.Vector3
function Vela.MeshToVoxel.ComponentMin(a, b) end

---@param a Vela.Vector3
---@param b Vela.Vector3
---@return Vela.Vector3
function Vela.MeshToVoxel.ComponentMax(a, b) end

---Solid matter over [SolidSpan.bottom, SolidSpan.top) of a column, in height units.
---@class Vela.MeshToVoxel.SolidSpan
---@field bottom integer
---@field top integer
---@field next Vela.MeshToVoxel.SolidSpan? The next higher span of the column, at least one free unit above.
---@overload fun(): Vela.MeshToVoxel.SolidSpan
Vela.MeshToVoxel.SolidSpan = {}

---A pool of spans, all made with it.
---@class Vela.MeshToVoxel.SolidSpanBatch
---@field next Vela.MeshToVoxel.SolidSpanBatch? The pool made before.
---@field members Vela.MeshToVoxel.SolidSpan[]
---@overload fun(): Vela.MeshToVoxel.SolidSpanBatch
Vela.MeshToVoxel.SolidSpanBatch = {}

---A window of fine columns, each a sorted list of solid height intervals.
---@class Vela.MeshToVoxel.SpanGrid
---@field widthX integer
---@field widthZ integer
---@field bmin Vela.Vector3 The corner of column (0, 0) at height unit 0.
---@field bmax Vela.Vector3
---@field height integer The height of the space in height units; not used by rasterising.
---@field cs number
---@field ch number
---@field spans Vela.MeshToVoxel.SolidSpan[] The lowest span of each column, at x + z · SpanGrid.widthX; none for an empty column.
---@field batches Vela.MeshToVoxel.SolidSpanBatch? The newest pool of spans.
---@field spare Vela.MeshToVoxel.SolidSpan? The first free span.
---@overload fun(): Vela.MeshToVoxel.SpanGrid
Vela.MeshToVoxel.SpanGrid = {}

---The fine grid that a mesh is rasterised on.
---@class Vela.MeshToVoxel.VoxelColliderSpaceConfig
---@field cs number The fine column width: an eighth of the coarse one.
---@field ch number
---@field allWidthX integer Fine columns along x of the padded area.
---@field allWidthZ integer Fine columns along z of the padded area.
---@field maxHeight integer The top of the space in height units.
---@field minVertices Vela.Vector3 The padded bounds; y is not padded.
---@field maxVertices Vela.Vector3
---@field vertices Vela.Vector3[] The input mesh's own lists, floor included.
---@field triangles integer[]
---@field stepsInt integer
---@field cliffInt integer
---@overload fun(): Vela.MeshToVoxel.VoxelColliderSpaceConfig
Vela.MeshToVoxel.VoxelColliderSpaceConfig = {}

---@enum Vela.MixedLightingSetup
Vela.MixedLightingSetup = {
    None = 0,
    ShadowMask = 1,
    Subtractive = 2,
}

---Sums the playing voices into stereo frames. The sound device calls it from a thread of its own.
---@class Vela.Mixer
---@field SampleRate integer
---@overload fun(): Vela.Mixer
Vela.Mixer = {}

---Holds at most one instance of a model template under a parent: loads it at once or over frames, replaces it when another path is asked for, removes it for the empty path, and reports every outcome to its callback. A pending load leaves the shown instance in place until the new one is ready.
---@class Vela.ModelLoader
---@field modelObject Vela.SceneObject?
---@field updatePriority integer
---@field parent Vela.Transform? Moves a shown instance with its local pose, and sends a pending one there too.
---@field localPosition Vela.Vector3
---@field localRotation Vela.Quaternion
---@field useLocalPostion boolean Whether a new instance takes ModelLoader.localPosition, or keeps the one its template or pool gave it.
---@field useLocalRotation boolean Whether a new instance takes ModelLoader.localRotation.
---@field pool Vela.GameObjectPool? Where instances come from and go back to; null for the resource manager, and destruction.
---@overload fun(parent: Vela.Transform?, callback: fun(obj: Vela.SceneObject)?): Vela.ModelLoader
Vela.ModelLoader = {}

---Shows the model of the path now; the empty path removes it.
---@param path string?
---@param cacheTime? number
function Vela.ModelLoader:Load(path, cacheTime) end

---Starts loading the model of the path; the empty path removes the shown one at once.
---@param path string?
---@param cacheTime? number
function Vela.ModelLoader:LoadAsync(path, cacheTime) end

---Abandons a pending load. An instance that it has made already goes back to its pool.
function Vela.ModelLoader:StopLoad() end

function Vela.ModelLoader:DestroyModel() end

---Places a new instance, or reports that there is none.
function Vela.ModelLoader:OnLoad() end

---Ends loading and showing. The loader can load again, but reports to nobody.
function Vela.ModelLoader:Destroy() end

---Takes the pending instance once it is made. A failed load shows nothing.
function Vela.ModelLoader:OnUpdate() end

---A component whose engine callbacks call the functions that scripts put into its fields.
---@class Vela.MonoCallback : Vela.Behaviour
---@field start fun()?
---@field onEnable fun()?
---@field onDisable fun()?
---@field update fun()?
---@field fixedUpdate fun()?
---@field lateUpdate fun()?
---@field onDestroy fun()?
---@field onApplicationFocus fun(obj: boolean)?
---@field onApplicationPause fun(obj: boolean)?
---@field onApplicationQuit fun()?
---@field onTriggerEnter fun(obj: Vela.Collider)?
---@overload fun(): Vela.MonoCallback
Vela.MonoCallback = {}

---@param other Vela.Collider
function Vela.MonoCallback:OnTriggerEnter(other) end

---The mouse as it is in this frame.
---@class Vela.Mouse
---@field IsPresent boolean Whether the machine has a mouse. Without a window, injected events stand in for one.
---@field Position Vela.Vector2 Screen pixels from the bottom left.
---@field Delta Vela.Vector2 The pixels moved since the last frame.
---@field Wheel Vela.Vector2 The notches turned since the last frame; y is positive away from the player.
---@field IsCursorLocked boolean
Vela.Mouse = {}

---@param button Vela.MouseButton
---@return boolean
function Vela.Mouse.IsHeld(button) end

---@param button Vela.MouseButton
---@return boolean
function Vela.Mouse.WentDown(button) end

---@param button Vela.MouseButton
---@return boolean
function Vela.Mouse.WentUp(button) end

---Passes what the mouse does to its object's collider on to actions that the scripts assign.
---@class Vela.MouseAction : Vela.Behaviour
---@field MouseEnter fun()?
---@field MouseExit fun()?
---@field MouseDown fun()?
---@field MouseUp fun()?
---@field MouseOver fun()?
---@field MouseDrag fun()?
---@overload fun(): Vela.MouseAction
Vela.MouseAction = {}

---@enum Vela.MouseButton
Vela.MouseButton = {
    Left = 0,
    Right = 1,
    Middle = 2,
}

---What the mouse can do to a collider. Only the left button counts.
---@enum Vela.MouseEvent
Vela.MouseEvent = {
    Enter = 0,
    Exit = 1,
    Down = 2,
    Up = 3,
    Over = 4,
    Drag = 5,
}

---Glides its object to a target. The player's own object takes the live map's camera along.
---@class Vela.MoveComponent : Vela.Behaviour
---@field moveSpeed number In units a second.
---@field targetPos Vela.Vector3 A local position. The first frame sets it to where the object is, so give a target only after that.
---@field isMe boolean
---@field arriveCallback fun()? Runs in every frame spent at the target, until there is a new one or MoveComponent.Moving is cleared.
---@field Moving boolean
---@overload fun(): Vela.MoveComponent
Vela.MoveComponent = {}

---@param x number
---@param y number
---@param z number
function Vela.MoveComponent:SetTargetPos(x, y, z) end

---@param callback fun()?
function Vela.MoveComponent:SetArriveCallback(callback) end

---@enum Vela.MoveDirection
Vela.MoveDirection = {
    Left = 0,
    Up = 1,
    Right = 2,
    Down = 3,
}

---The value is the number of samples.
---@enum Vela.MsaaQuality
Vela.MsaaQuality = {
    Disabled = 1,
    _2x = 2,
    _4x = 4,
    _8x = 8,
}

---Notes on an object which sprite an editor should preview there.
---@class Vela.MyUISpritePreView : Vela.Behaviour
---@field name string?
---@field isValid boolean
---@overload fun(): Vela.MyUISpritePreView
Vela.MyUISpritePreView = {}

---Lets the scripts call the phone's host activity, and hands its later answers to their functions.
---@class Vela.NativeBridge : Vela.Behaviour
---@field instance Vela.NativeBridge? The bridge that was created last. The host's answers go to it.
---@overload fun(): Vela.NativeBridge
Vela.NativeBridge = {}

---@param data string
function Vela.NativeBridge:GN_initNativeFunc(data) end

---@param data string
function Vela.NativeBridge:GN_requestNativeData(data) end

---@param data string
function Vela.NativeBridge:GN_requestAllowLaunch(data) end

---@param data string
function Vela.NativeBridge:GN_checkApkUpdate(data) end

---@param data string
function Vela.NativeBridge:GN_accountLogin(data) end

---@param data string
function Vela.NativeBridge:GN_accountLogout(data) end

---@param data string
function Vela.NativeBridge:NG_RealNameInfo(data) end

---@param data string
function Vela.NativeBridge:GN_requestRealName(data) end

---@param data string
function Vela.NativeBridge:GN_restartGame(data) end

---@param data string
function Vela.NativeBridge:GN_finishGame(data) end

---@param data string
function Vela.NativeBridge:GN_selectGameMod(data) end

---@param data string
function Vela.NativeBridge:GN_onCallOF(data) end

---@param data string
function Vela.NativeBridge:GN_onUserIDUpdated(data) end

---@param data string
function Vela.NativeBridge:GN_onSelectServer(data) end

---@param data string
function Vela.NativeBridge:GN_onNewRole(data) end

---@param data string
function Vela.NativeBridge:GN_onEnterGame(data) end

---@param data string
function Vela.NativeBridge:GN_onLevelChanged(data) end

---@param data string
function Vela.NativeBridge:GN_SendGameInfo(data) end

---@param data string
function Vela.NativeBridge:GN_LoadGameInfo(data) end

---@param data string
function Vela.NativeBridge:GN_startQQ(data) end

---@param data string
function Vela.NativeBridge:GN_joinQQ(data) end

---@param data string
function Vela.NativeBridge:GN_joinQQGroup(data) end

---@param data string
function Vela.NativeBridge:GN_startWX(data) end

---@param data string
function Vela.NativeBridge:GN_joinWXGroup(data) end

---@param data string
function Vela.NativeBridge:GN_setClipboardText(data) end

---@param data string
---@return string
function Vela.NativeBridge:GN_getClipboardText(data) end

---@return boolean
function Vela.NativeBridge:HasNotch() end

---@return integer
function Vela.NativeBridge:getDeviceRotation() end

---@return integer
function Vela.NativeBridge:GN_getTotalMemorySizeInByte() end

---@return string
function Vela.NativeBridge:GN_getCpuInfo() end

---@return boolean
function Vela.NativeBridge:GN_isEmulator() end

---@return string
function Vela.NativeBridge:GN_getNativeData() end

---@param methodName string
---@param function_ function
function Vela.NativeBridge:addNativeSelector(methodName, function_) end

---@param methodName string
function Vela.NativeBridge:removeNativeSelector(methodName) end

---The host's way back: a method name, a "/" and a payload. The payload may hold a token, so it is never logged.
---@param text string
function Vela.NativeBridge:NativeMethodCB(text) end

---@param text string
function Vela.NativeBridge:NG_test(text) end

---The memory that native arrays hold.
---@class Vela.NativeHeap
Vela.NativeHeap = {}

---@param allocator Vela.AllocatorKind
---@return integer
function Vela.NativeHeap.BytesInUse(allocator) end

---A counting semaphore from which a waiter can take several units at once.
---@class Vela.NetSemaphore
---@overload fun(): Vela.NetSemaphore
Vela.NetSemaphore = {}

---@param count? integer
function Vela.NetSemaphore:WaitResource(count) end

---@param count? integer
function Vela.NetSemaphore:ProduceResrouce(count) end

---What a texture property samples while it has no texture.
---@enum Vela.NeutralTexture
Vela.NeutralTexture = {
    Clear = 0,
    White = 1,
    Black = 2,
    Grey = 3,
    Normal = 4,
}

---The 14-byte cell of version 2, and the form in which the cells of every version are handed out.
---@class Vela.NewMapTileInfo
---@field tileInfo Vela.MapTileInfo
---@field TilesArea integer
---@field SmTilesArea integer
---@overload fun(): Vela.NewMapTileInfo
Vela.NewMapTileInfo = {}

---The 36-byte cell of version 6. The client uses only its first member.
---@class Vela.NewMapTileInfo6
---@field newTileinfo Vela.NewMapTileInfo
---@field wBkImg2 integer
---@field wMidImg2 integer
---@field wFrImg2 integer
---@field btDoorIndex2 integer
---@field btDoorOffset2 integer
---@field btAniFrame2 integer
---@field btAniTick2 integer
---@field btArea2 integer
---@field btLight2 integer
---@field btTiles2 integer
---@field btsmTiles2 integer
---@field tempArr any
---@overload fun(): Vela.NewMapTileInfo6
Vela.NewMapTileInfo6 = {}

---Destruction and liveness of engine objects, for scripts.
---@class Vela.ObjectEx
Vela.ObjectEx = {}

---Destroys the object late in this frame, or at once while the engine is not running.
---@param obj Vela.EngineObject?
function Vela.ObjectEx.Destroy(obj) end

---True for a destroyed object too.
---@param obj Vela.EngineObject?
---@return boolean
function Vela.ObjectEx.IsNull(obj) end

---A hierarchy given by the path of an active object, and the depth below it to register.
---@class Vela.ObjectPathData
---@field rootPath string
---@field deep integer
---@overload fun(): Vela.ObjectPathData
Vela.ObjectPathData = {}

---Lists the stack of every ObjectPool, in order of first use.
---@class Vela.ObjectPoolManager
---@field objectPools any[]
Vela.ObjectPoolManager = {}

---@param pool any
function Vela.ObjectPoolManager.RegistPool(pool) end

---Every live engine object, by kind.
---@class Vela.ObjectRegistry
Vela.ObjectRegistry = {}

---The memory that all live engine objects hold, as each counts its own.
---@return integer
function Vela.ObjectRegistry.TotalSizeInBytes() end

---The live objects of a kind, oldest first, with templates and inactive ones.
---@param kind table
---@return Vela.EngineObject[]
function Vela.ObjectRegistry.All(kind) end

---The oldest component of a type on an active scene object.
---@param type table
---@return Vela.Component?
function Vela.ObjectRegistry.FindComponent(type) end

---Makes a horizontal scroll area snap to whole pages: a drag moves one page at most, and the view glides into place. It must come after the scroll area on their object, so that it sees each drag once the area has moved.
---@class Vela.PageView : Vela.Behaviour
---@field pageView Vela.ScrollArea
---@field currentPage integer
---@field percentValue number The scroll position of PageView.currentPage.
---@field exceedPercent number A drag turns the page when it is longer than the page divided by this.
---@field PageCount integer
---@field scrollType integer Kept for the scripts; not consulted.
---@field toggle1 Vela.UiToggle?
---@field toggle2 Vela.UiToggle?
---@field toggle3 Vela.UiToggle?
---@field toggle4 Vela.UiToggle?
---@field toggle5 Vela.UiToggle? The only toggle that is listened to: it sends the view to the fifth page.
---@field IsSnapping boolean Whether the view is still gliding after a drag.
---@overload fun(): Vela.PageView
Vela.PageView = {}

---@param page integer
---@return number
function Vela.PageView:GetIndexPercentValue(page) end

---@return number
function Vela.PageView:GetNextPercentValue() end

---@return number
function Vela.PageView:GetLastPercentValue() end

---@return number
function Vela.PageView:GetPercentValue() end

---@param eventData Vela.PointerEvent
function Vela.PageView:OnDrag(eventData) end

---@param eventData Vela.PointerEvent
function Vela.PageView:OnEndDrag(eventData) end

---Glides from the first scroll position to the second in delay seconds.
---@param horizontalNormalizedPosition number
---@param percentValue number
---@param delay number
---@return any
function Vela.PageView:smoothGo(horizontalNormalizedPosition, percentValue, delay) end

---Runs a job for every index of a range on the engine's job threads, a batch of indices at a time; the thread that waits for it runs batches too. Made once and scheduled again and again, it allocates nothing to start. Batches run in any order and at once, so a job's batches must touch disjoint data.
---@class Vela.ParallelJob
---@field IsRunning boolean
---@overload fun(job: Vela.IJobParallelFor): Vela.ParallelJob
Vela.ParallelJob = {}

---Starts the job for indices 0 to length − 1.
---@param length integer
---@param batchLength integer
---@return Vela.JobHandle
function Vela.ParallelJob:Schedule(length, batchLength) end

---Makes an instance under a parent, with the template's own placement.
---@class Vela.ParentedInstantiateTask : Vela.InstantiateTask
---@overload fun(): Vela.ParentedInstantiateTask
Vela.ParentedInstantiateTask = {}

---A value that each particle picks at random between two bounds when it is born.
---@class Vela.ParticleRange
---@field Min number
---@field Max number
---@overload fun(): Vela.ParticleRange
---@overload fun(Min: number, Max: number): Vela.ParticleRange
---@overload fun(value: number): Vela.ParticleRange
Vela.ParticleRange = {}

---@param other Vela.ParticleRange
---@return boolean
function Vela.ParticleRange:Equals(other) end

---@return number
---@return number
function Vela.ParticleRange:Deconstruct() end

---Where an emitter starts its particles and which way they go. The shape is placed in its system's space by ParticleShape.Position, ParticleShape.Rotation and ParticleShape.Scale, in that order outward; the scale stretches the places but not the directions.
---@class Vela.ParticleShape
---@field Kind Vela.ParticleShapeKind
---@field Position Vela.Vector3
---@field Rotation Vela.Vector3 Euler angles in degrees.
---@field Scale Vela.Vector3
---@field Arc number How much of the cone's circle particles leave from, in degrees from its x axis toward its y axis.
---@field Angle number How far from the cone's axis the particles at its rim lean, in degrees; those nearer the middle lean less.
---@field Radius number
---@overload fun(): Vela.ParticleShape
Vela.ParticleShape = {}

---@enum Vela.ParticleShapeKind
Vela.ParticleShapeKind = {
    Cone = 0,
    Sphere = 1,
    Box = 2,
}

---Bursts of particles from a ParticleSystem.Shape, each with its own lifetime, speed and width, whose colour and width follow its age. They live in world space, so they stay behind when the system moves, and are drawn together in one draw of camera-facing quads. Room for ParticleSystem.MaxParticles is kept once taken, so steady bursts allocate nothing. Without a material it uses the soft round particle shader.
---@class Vela.ParticleSystem : Vela.Renderer
---@field DefaultShaderName string
---@field MaxParticles integer Particles beyond this many are not born.
---@field Lifetime Vela.ParticleRange Seconds.
---@field Speed Vela.ParticleRange Units a second along the direction that the shape gives.
---@field Size Vela.ParticleRange The width at birth, in units.
---@field StartColor Vela.Color
---@field ColorOverLifetime Vela.Gradient? Multiplies ParticleSystem.StartColor, from 0 at birth to 1 at death; none keeps it.
---@field SizeOverLifetime Vela.Curve? Multiplies the width, from 0 at birth to 1 at death; none keeps it.
---@field Shape Vela.ParticleShape
---@field ParticleCount integer
---@field Bounds Vela.Bounds
---@overload fun(): Vela.ParticleSystem
Vela.ParticleSystem = {}

---Starts the random numbers over, so that the same calls give the same particles.
---@param seed integer
function Vela.ParticleSystem:Reseed(seed) end

---Gives birth to up to count particles at once, from the shape as it is now.
---@param count integer
function Vela.ParticleSystem:Emit(count) end

---Removes every particle at once.
function Vela.ParticleSystem:Clear() end

---Names the step of the pipeline that draws a shader pass.
---@class Vela.PassTag
---@field Unlit Vela.PassTag The tag of a pass that names none.
---@field ShadowCaster Vela.PassTag
---@field Name string
---@overload fun(): Vela.PassTag
---@overload fun(name: string): Vela.PassTag
Vela.PassTag = {}

---@param other Vela.PassTag
---@return boolean
function Vela.PassTag:Equals(other) end

---Helpers for path texts.
---@class Vela.PathEx
Vela.PathEx = {}

---@param dir string?
---@param path string
---@return string
function Vela.PathEx.Combine(dir, path) end

---Turns "\" into "/" and closes the text with "/". Null and the empty text stay as they are.
---@param dir string?
---@return string?
function Vela.PathEx.StandardizeDirectory(dir) end

---The text up to its last ".", even when that lies in a directory's name.
---@param path string
---@return string
function Vela.PathEx.RemoveExtension(path) end

---Removes the last n components. A closing separator is not a component.
---@param path string
---@param n integer
---@return string
function Vela.PathEx.RemoveBack(path, n) end

---A relative path as two ids into the StringPool. Equal paths have equal ids.
---@class Vela.PathID
---@field dirID integer The directory with its closing "/", or 0 when the path has none.
---@field nameID integer What follows the last "/", or 0 when nothing does.
---@field isEmpty boolean
---@field dir string
---@field name string
---@field nameWithoutExtension string
---@overload fun(): Vela.PathID
---@overload fun(dirID: integer, nameID: integer): Vela.PathID
---@overload fun(text: string?): Vela.PathID
---@overload fun(text: string, start: integer, length: integer): Vela.PathID
---@overload fun(builder: any): Vela.PathID
Vela.PathID = {}

---@param other Vela.PathID
---@return boolean
function Vela.PathID:Equals(other) end

---Orders by directory, then by name, as a reader would and whatever the player's language is.
---@param other Vela.PathID
---@return integer
function Vela.PathID:CompareTo(other) end

---Which coordinates of its points a path follows; the other stays where it started.
---@enum Vela.PathMode
Vela.PathMode = {
    Full3D = 0,
    GroundPlane = 1,
    UprightPlane = 2,
}

---A cell on a path.
---@class Vela.PathPoint
---@field x integer
---@field y integer
---@field point integer Both coordinates as one number that orders by x, then y.
---@overload fun(): Vela.PathPoint
Vela.PathPoint = {}

---How a path joins its points.
---@enum Vela.PathType
Vela.PathType = {
    Linear = 0,
    Smooth = 1,
}

---The state of a frame player: the names, the rate and the current frame. Its owner ticks it.
---@class Vela.PelBaseFrame : Vela.BaseFrame
---@field dir integer The direction whose names are listed.
---@field FPS integer
---@field Loop boolean
---@field isChange boolean Whether the owner may change the rate.
---@field isPlaying boolean
---@field curFrame integer
---@field CurrentNameCount integer The frames of one pass, whatever the number of names. Beyond the names, the last one given holds.
---@field EstimateTakeTime number The seconds of one pass.
---@field atlas Vela.SpriteAtlas?
---@overload fun(): Vela.PelBaseFrame
Vela.PelBaseFrame = {}

---Finds the sprite on the player's own object.
function Vela.PelBaseFrame:Initialization() end

---@param isReset? boolean
function Vela.PelBaseFrame:Play(isReset) end

function Vela.PelBaseFrame:Pause() end

---Does nothing; PelBaseFrame.Pause is what halts a player.
function Vela.PelBaseFrame:Stop() end

---Shows the current frame again after the sprite's atlas has changed.
function Vela.PelBaseFrame:SetAtlasPostProc() end

---Sets PelBaseFrame.Loop and starts playing.
---@param bl boolean
function Vela.PelBaseFrame:setLoop(bl) end

---@return boolean
function Vela.PelBaseFrame:getLoop() end

---Shows or hides the sprite.
---@param bl boolean
function Vela.PelBaseFrame:setMeshRenderer(bl) end

---Takes that very list as its names, unless it is empty.
---@param list string[]?
---@param isReset boolean
---@overload fun(self: Vela.PelBaseFrame)
function Vela.PelBaseFrame:RefreshNames(list, isReset) end

function Vela.PelBaseFrame:Clear() end

---Does nothing: the atlas is the sprite's.
function Vela.PelBaseFrame:ClearAtlas() end

function Vela.PelBaseFrame:ResetToBeginning() end

function Vela.PelBaseFrame:SetCurNamesCount() end

---@return boolean
function Vela.PelBaseFrame:IsPlayingOnLastOneFrame() end

function Vela.PelBaseFrame:RebuildSpriteList() end

---The owner calls this once a frame.
function Vela.PelBaseFrame:UpdateFrame() end

---A frame player that advances on unscaled time, by at most one frame a call.
---@class Vela.PelSpriteFrame : Vela.PelBaseFrame
---@overload fun(): Vela.PelSpriteFrame
Vela.PelSpriteFrame = {}

---The place of a CSTerrainCell, without a picture.
---@class Vela.PelTerrainCell
---@field Size Vela.Vector2
---@field HalfSize Vela.Vector2
---@field HalfSize3 Vela.Vector3
---@field go Vela.SceneObject?
---@field mCacheTrans Vela.Transform?
---@field Bounds Vela.Vector4
---@field parent Vela.Transform?
---@field IsFinish boolean
---@overload fun(): Vela.PelTerrainCell
Vela.PelTerrainCell = {}

---The lighting data that a pass asks for with each draw. The two light flags give it the object's light list, and PerObjectData.Lightmaps the renderer's baked lightmap: "_Lightmap", its area "_Lightmap_ST" and the keyword LIGHTMAP_ON. The others, which the pipeline's lit passes set too, have no effect: there are no probes.
---@enum Vela.PerObjectData
Vela.PerObjectData = {
    None = 0,
    LightProbe = 1,
    ReflectionProbes = 2,
    Lightmaps = 8,
    LightData = 16,
    LightIndices = 64,
    OcclusionProbe = 256,
    ShadowMask = 1024,
}

---The files of the persistent-data directory, by their path below it.
---@class Vela.PersistantDataFile
---@field dir string
Vela.PersistantDataFile = {}

---@param path string
---@return string
function Vela.PersistantDataFile.GetFullPath(path) end

---@param path string
---@return any
function Vela.PersistantDataFile.GetUri(path) end

---@param path string
---@return boolean
function Vela.PersistantDataFile.Exists(path) end

---@param path string
---@return integer
function Vela.PersistantDataFile.GetSize(path) end

---@param path string
---@return any?
function Vela.PersistantDataFile.OpenRead(path) end

---@param path string
---@return string?
function Vela.PersistantDataFile.ReadAllBytes(path) end

---@param path string
---@param encoding? Vela.Encoding?
---@return string?
function Vela.PersistantDataFile.ReadAllText(path, encoding) end

---@param path string
---@param bytes string
function Vela.PersistantDataFile.WriteAllBytes(path, bytes) end

---@param path string
---@param text string
function Vela.PersistantDataFile.WriteAllText(path, text) end

---The way to the host activity, and its way back.
---@class Vela.PhoneHost
---@field Current Vela.IPhoneHost
---@field Activity Vela.IPhoneObject? The activity's object, through which the phone's services are reached; null without a host or without one.
---@field Sensors Vela.PhoneSensors The sensors that the device has; none without a host.
Vela.PhoneHost = {}

---For the host, from any thread: delivers a text at the start of a later frame.
---@param message string
function Vela.PhoneHost.Send(message) end

---Gets each text that the host sends, on the main thread.
---@param handler fun(obj: string)
function Vela.PhoneHost.add_MessageReceived(handler) end

---Gets each text that the host sends, on the main thread.
---@param handler fun(obj: string)
function Vela.PhoneHost.remove_MessageReceived(handler) end

---The sensors of the device that hosts the game. One that the device lacks is null.
---@class Vela.PhoneSensors
---@field None Vela.PhoneSensors A device without sensors.
---@field Location Vela.LocationService?
---@field Accelerometer Vela.Accelerometer?
---@field Gyroscope Vela.Gyroscope?
---@field Compass Vela.Compass?
---@overload fun(): Vela.PhoneSensors
Vela.PhoneSensors = {}

---Ray casts against the enabled colliders, where they are at this moment. A ray meets a collider only from outside: not the one it starts in, and not the back of a mesh. A ray without a direction hits nothing.
---@class Vela.PhysicsWorld
Vela.PhysicsWorld = {}

---Finds the nearest hit.
---@param ray Vela.Ray
---@param maxDistance? number
---@param layerMask? integer
---@return boolean
---@return Vela.RayHit
function Vela.PhysicsWorld.CastRay(ray, maxDistance, layerMask) end

---Finds the first hit on each collider along the ray, in no particular order.
---@param ray Vela.Ray
---@param maxDistance? number
---@param layerMask? integer
---@return Vela.RayHit[]
function Vela.PhysicsWorld.CastRayAll(ray, maxDistance, layerMask) end

---Pixels in plain memory, not premultiplied, bottom row first. It is no engine object, so any thread may use it.
---@class Vela.Picture
---@field DefaultPixelBudget integer 8192 × 4096 pixels, 128 MiB decoded.
---@field PixelBudget integer The most pixels that one decoded picture may have, whatever the size of its file.
---@field Width integer
---@field Height integer
---@field Pixels Vela.Color32[]
---@overload fun(width: integer, height: integer): Vela.Picture
Vela.Picture = {}

---Decodes a PNG or a JPEG; null when the bytes are neither, are damaged or cut short, or hold one too large.
---@param file string
---@param largestSide? integer
---@param pixelBudget? integer?
---@return Vela.Picture?
function Vela.Picture.Decode(file, largestSide, pixelBudget) end

---Decodes a PNG or a JPEG. Nothing is allocated for the pixels until the header has been checked.
---@param file string
---@param largestSide? integer
---@param pixelBudget? integer?
---@return Vela.Picture
function Vela.Picture.Read(file, largestSide, pixelBudget) end

---@return string
function Vela.Picture:EncodePng() end

---@param quality? integer
---@return string
function Vela.Picture:EncodeJpeg(quality) end

---A rectangle of whole pixels, measured from the bottom left.
---@class Vela.PixelArea
---@field X integer
---@field Y integer
---@field Width integer
---@field Height integer
---@overload fun(): Vela.PixelArea
---@overload fun(X: integer, Y: integer, Width: integer, Height: integer): Vela.PixelArea
Vela.PixelArea = {}

---@param other Vela.PixelArea
---@return boolean
function Vela.PixelArea:Equals(other) end

---@return integer
---@return integer
---@return integer
---@return integer
function Vela.PixelArea:Deconstruct() end

---How a texture or a render target stores its texels.
---@enum Vela.PixelFormat
Vela.PixelFormat = {
    Rgba8 = 0,
    Alpha8 = 1,
    R8 = 2,
    R16 = 3,
    RHalf = 4,
    RFloat = 5,
    Rgb111110Float = 6,
    RgbaHalf = 7,
    Depth = 8,
    ShadowMap = 9,
    RgbaFloat = 10,
}

---Immediate-mode controls at given rectangles, in screen pixels from the top left. Call them from `OnGui`. A control that the player does not touch returns the value it was given.
---@class Vela.PlacedGui
---@field Scale number The pixels to one GUI unit, in which rectangles, text sizes and event positions are given. Each GUI callback starts at 1; one that changes it for its own controls puts it back when it is done.
---@field FocusedControlName string? The name of the text field or area that has the keyboard, if it was given one.
Vela.PlacedGui = {}

---Names the next control, so that its focus can be asked for and given.
---@param name string
function Vela.PlacedGui.SetNextControlName(name) end

---Gives the keyboard to the text field or area of that name, as it was last described.
---@param name string
function Vela.PlacedGui.FocusControl(name) end

---Takes the keyboard from the text field or area that has it.
function Vela.PlacedGui.ClearFocus() end

---@param rect Vela.Rect
---@param text string
---@param style? Vela.GuiStyle?
function Vela.PlacedGui.Label(rect, text, style) end

---@param rect Vela.Rect
---@param text string
---@param style? Vela.GuiStyle?
---@return boolean
function Vela.PlacedGui.Button(rect, text, style) end

---A toggle drawn as a button, lit (GuiStyle.LitButton) while its value is true.
---@param rect Vela.Rect
---@param value boolean
---@param text string
---@return boolean
function Vela.PlacedGui.ToggleButton(rect, value, text) end

---@param rect Vela.Rect
---@param value boolean
---@param text string
---@param style? Vela.GuiStyle?
---@return boolean
function Vela.PlacedGui.Toggle(rect, value, text, style) end

---One line of editable text. It has the keyboard from a click until Enter, Escape or a click elsewhere.
---@param rect Vela.Rect
---@param text string
---@param style? Vela.GuiStyle?
---@return string
function Vela.PlacedGui.TextField(rect, text, style) end

---Editable text of several lines, wrapped at the area's width. Return starts a new line, Up and Down move the caret between lines and Home and End along one, and a paste keeps its line breaks as line feeds. It has the keyboard from a click until Escape or a click elsewhere.
---@param rect Vela.Rect
---@param text string
---@param style? Vela.GuiStyle?
---@return string
function Vela.PlacedGui.TextArea(rect, text, style) end

---A value between two bounds, set by pressing or dragging along the track.
---@param rect Vela.Rect
---@param value number
---@param min number
---@param max number
---@param style? Vela.GuiStyle?
---@return number
function Vela.PlacedGui.Slider(rect, value, min, max, style) end

---Moves a window by the pointer that presses its handle, a rectangle relative to the window and cut to it. Call it before the window's controls, so that the handle takes the press first.
---@param window Vela.Rect
---@param handle Vela.Rect
---@return Vela.Rect
function Vela.PlacedGui.DragWindow(window, handle) end

---Makes an instance at a world position and rotation.
---@class Vela.PlacedInstantiateTask : Vela.InstantiateTask
---@overload fun(): Vela.PlacedInstantiateTask
Vela.PlacedInstantiateTask = {}

---One of nine places in a rectangle, row by row from the top left.
---@enum Vela.Placement
Vela.Placement = {
    TopLeft = 0,
    Top = 1,
    TopRight = 2,
    Left = 3,
    Center = 4,
    Right = 5,
    BottomLeft = 6,
    Bottom = 7,
    BottomRight = 8,
}

---What the client runs on. Every platform branch keys off these values.
---@class Vela.Platform
---@field name string "Android" unless the host was started as another platform.
---@field isEditor boolean
---@field isWebGL boolean
Vela.Platform = {}

---What one play acts on: the acting role, its target roles or target positions, a direction and named values. The factories take pooled records, which the player that receives one returns at its end; give a record to one play only.
---@class Vela.PlayActionArgs : Vela.VariantTable
---@field self Vela.IActionRole?
---@field targets Vela.IActionRole[]?
---@field targetPoses Vela.Vector3[]?
---@field direction Vela.Vector3
---@overload fun(): Vela.PlayActionArgs
Vela.PlayActionArgs = {}

---@param self Vela.IActionRole?
---@return Vela.PlayActionArgs
---@overload fun(self: Vela.IActionRole?, target: Vela.IActionRole?): Vela.PlayActionArgs
---@overload fun(self: Vela.IActionRole?, targets: Vela.IActionRole[]?): Vela.PlayActionArgs
---@overload fun(self: Vela.IActionRole?, targetPos: Vela.Vector3): Vela.PlayActionArgs
---@overload fun(self: Vela.IActionRole?, targetPoses: Vela.Vector3[]?): Vela.PlayActionArgs
function Vela.PlayActionArgs.Create(self) end

---The record recycled last, as its last user left it, or a new one.
---@return Vela.PlayActionArgs
function Vela.PlayActionArgs.Alloc() end

---Empties a pooled record and returns it; one made directly is only dropped. The direction stays.
function Vela.PlayActionArgs:Recycle() end

---Forgets the roles, the positions and the named values.
function Vela.PlayActionArgs:Clear() end

---A truth value, stored as 1 or 0.
---@class Vela.PlayerPrefsBool : Vela.PlayerPrefsValue
---@field key string
---@field value boolean
---@overload fun(key: string, defaultValue?: boolean): Vela.PlayerPrefsBool
Vela.PlayerPrefsBool = {}

---@param newValue boolean
function Vela.PlayerPrefsBool:Set(newValue) end

---A stored number.
---@class Vela.PlayerPrefsFloat : Vela.PlayerPrefsValue
---@field key string
---@field value number
---@overload fun(key: string, defaultValue?: number): Vela.PlayerPrefsFloat
Vela.PlayerPrefsFloat = {}

---@param newValue number
function Vela.PlayerPrefsFloat:Set(newValue) end

---The base of values kept in the preferences. Each change is saved at once, unless a batch is open.
---@class Vela.PlayerPrefsValue
---@overload fun(): Vela.PlayerPrefsValue
Vela.PlayerPrefsValue = {}

---Opens a batch. Batches nest.
function Vela.PlayerPrefsValue.BeginUpdate() end

---Closes a batch; the outermost one saves.
function Vela.PlayerPrefsValue.EndUpdate() end

function Vela.PlayerPrefsValue.Save() end

---The state of the mouse or of one finger. Positions are screen pixels from the bottom left.
---@class Vela.PointerEvent : Vela.UiEvent
---@field MouseId integer
---@field PointerId integer The finger's id, or PointerEvent.MouseId.
---@field Position Vela.Vector2
---@field Delta Vela.Vector2 The movement since the pointer was last looked at.
---@field ScrollDelta Vela.Vector2 Wheel notches in this frame; y is positive away from the user.
---@field PressPosition Vela.Vector2
---@field PressCamera Vela.Camera? The camera of the canvas that was pressed; null for an overlay.
---@field Hovered Vela.SceneObject? The topmost object under the pointer.
---@field Pressed Vela.SceneObject? The object that took the press, and will get the release.
---@field Dragged Vela.SceneObject? The object that gets the drag events of this press.
---@field IsDragging boolean Whether the pointer has moved far enough from the press to count as a drag.
---@overload fun(): Vela.PointerEvent
Vela.PointerEvent = {}

---The part of a transform's local pose that a track drives.
---@enum Vela.PoseProperty
Vela.PoseProperty = {
    Position = 0,
    Rotation = 1,
    Scale = 2,
}

---Knows which CameraPostProcess belongs to which camera.
---@class Vela.PostProcessManager
---@field instance Vela.PostProcessManager
Vela.PostProcessManager = {}

---@param cpp Vela.CameraPostProcess
function Vela.PostProcessManager:Register(cpp) end

---@param cpp Vela.CameraPostProcess
function Vela.PostProcessManager:Unregister(cpp) end

---@param camera Vela.Camera
---@return Vela.CameraPostProcess
function Vela.PostProcessManager:GetCameraPostProcess(camera) end

---Adds nothing; stored assets name this kind.
---@class Vela.PostProcessingAsset : Vela.KesPipelineEffectProfile
---@overload fun(): Vela.PostProcessingAsset
Vela.PostProcessingAsset = {}

---The battery, as the host's battery service reports it: the capacity of a full charge, the voltage and the current now. A host without a battery, or one that fails to answer, reads 0 throughout.
---@class Vela.Power
---@field voltage number Volts, read once.
---@field capacity integer The milliampere-hours of a full charge, read once: the charge left scaled up by the share left.
---@field electricity number The current now, in milliamperes; negative while the battery discharges, 0 without a battery.
Vela.Power = {}

---A reading in milliamperes, from microamperes when its magnitude shows that it is in them.
---@param value number
---@return number
function Vela.Power.ToMA(value) end

---The player's small stored values, in the persistent-data folder. A key holds one value of one kind. Changes reach the disk on Preferences.Save and when the session ends. Main thread only.
---@class Vela.Preferences
---@field FilePath string
Vela.Preferences = {}

---@param key string
---@param fallback? integer
---@return integer
function Vela.Preferences.GetInt(key, fallback) end

---@param key string
---@param fallback? number
---@return number
function Vela.Preferences.GetFloat(key, fallback) end

---@param key string
---@param fallback? string
---@return string
function Vela.Preferences.GetText(key, fallback) end

---@param key string
---@param value integer
function Vela.Preferences.SetInt(key, value) end

---@param key string
---@param value number
function Vela.Preferences.SetFloat(key, value) end

---@param key string
---@param value string
function Vela.Preferences.SetText(key, value) end

---@param key string
---@return boolean
function Vela.Preferences.Contains(key) end

---@param key string
function Vela.Preferences.Remove(key) end

---Writes the changes, if there are any. A failure is logged and leaves the old file whole.
function Vela.Preferences.Save() end

---A heap with the greatest node on top. The parent of slot i is slot i / 2, so the top has a single child. That layout decides between nodes of equal cost, and with that the paths that players know.
---@class Vela.PriorityQueue
---@field Count integer
---@overload fun(capacity: integer, comparer: any): Vela.PriorityQueue
---@overload fun(comparer: any): Vela.PriorityQueue
Vela.PriorityQueue = {}

function Vela.PriorityQueue:Clear() end

---@param node Vela.AStarNode
function Vela.PriorityQueue:Push(node) end

---@return Vela.AStarNode
function Vela.PriorityQueue:Top() end

---@return Vela.AStarNode
function Vela.PriorityQueue:Pop() end

---Moves a node up after it has become greater.
---@param node Vela.AStarNode
function Vela.PriorityQueue:Update(node) end

---Times named, nested samples of the main thread's work, frame by frame, counts what each allocates, and can write each frame's samples to a binary log. Off by default, and cheap enough to leave in place: see ProfilerMarker. It also reports the engine's memory figures.
---@class Vela.Profiler
---@field IsSupported boolean This build can take samples.
---@field Enabled boolean Whether samples are taken. A sample that is open when this changes is closed as it was opened.
---@field BinaryLogEnabled boolean Whether the samples of each frame that ends go to Profiler.LogFile.
---@field LogFile string The binary log's file. Empty for none; a new name starts a new file.
---@field LastFrame Vela.ProfilerSample[] The samples of the last whole frame, parents before their children.
---@field UsedHeapSize integer The memory that the process holds.
---@field TotalReservedMemory integer What every engine object holds, as each counts its own, idle ones kept for reuse included.
---@field TotalUnusedReservedMemory integer What the engine keeps for reuse without using it: idle render targets.
---@field TotalAllocatedMemory integer What the engine objects in use hold.
---@field TempAllocatorSize integer The render targets on loan for a pass or a frame.
Vela.Profiler = {}

---The profiler's binary log: "VPRF", a version and the ticks in a second, then records, little-endian. A marker record ('M', id, name) comes before the first frame that uses it; a frame record ('F', frame number, count, then per sample marker id, depth, start and duration in ticks) holds one frame's samples, parents before their children.
---@class Vela.ProfilerLog
Vela.ProfilerLog = {}

---Reads a whole log.
---@param path string
---@return Vela.ProfilerLogFrame[]
function Vela.ProfilerLog.Read(path) end

---One frame of a profiler log.
---@class Vela.ProfilerLogFrame
---@field Frame integer
---@field Samples Vela.ProfilerSample[]
---@overload fun(Frame: integer, Samples: Vela.ProfilerSample[]): Vela.ProfilerLogFrame
Vela.ProfilerLogFrame = {}

---@param other Vela.ProfilerLogFrame?
---@return boolean
function Vela.ProfilerLogFrame:Equals(other) end

---@return Vela.ProfilerLogFrame
Vela.ProfilerLogFrame["<Clone>$"] = function(self) end

---@return integer
---@return Vela.ProfilerSample[]
function Vela.ProfilerLogFrame:Deconstruct() end

---Names one kind of sample. Make it once, in a static field, and bracket the work with ProfilerMarker.Auto: while the profiler is off, a sample costs a test of one flag and allocates nothing.
---@class Vela.ProfilerMarker
---@field Name string
---@overload fun(): Vela.ProfilerMarker
---@overload fun(name: string): Vela.ProfilerMarker
Vela.ProfilerMarker = {}

---One finished sample of a frame.
---@class Vela.ProfilerSample
---@field Name string
---@field Depth integer 0 for a sample that no other holds.
---@field Start integer In ticks of Stopwatch.
---@field Duration integer In the same ticks.
---@field AllocatedBytes integer What the main thread allocated while the sample was open, its children's included; the log keeps none.
---@field Milliseconds number
---@overload fun(): Vela.ProfilerSample
---@overload fun(Name: string, Depth: integer, Start: integer, Duration: integer): Vela.ProfilerSample
Vela.ProfilerSample = {}

---@param other Vela.ProfilerSample
---@return boolean
function Vela.ProfilerSample:Equals(other) end

---@return string
---@return integer
---@return integer
---@return integer
function Vela.ProfilerSample:Deconstruct() end

---Shader values for one renderer or one draw. They take precedence over the material's.
---@class Vela.PropertyBlock
---@field IsEmpty boolean
---@overload fun(): Vela.PropertyBlock
Vela.PropertyBlock = {}

function Vela.PropertyBlock:Clear() end

---@param source Vela.PropertyBlock
function Vela.PropertyBlock:CopyFrom(source) end

---@param id integer
---@param value number
---@overload fun(self: Vela.PropertyBlock, name: string, value: number)
function Vela.PropertyBlock:SetFloat(id, value) end

---@param id integer
---@param value Vela.Vector4
---@overload fun(self: Vela.PropertyBlock, name: string, value: Vela.Vector4)
function Vela.PropertyBlock:SetVector(id, value) end

---Sets an sRGB colour, which shaders see linear.
---@param id integer
---@param color Vela.Color
---@overload fun(self: Vela.PropertyBlock, name: string, color: Vela.Color)
function Vela.PropertyBlock:SetColor(id, color) end

---Sets a uniform array of floats, such as one value for each instance of an instanced draw.
---@param id integer
---@param values number[]
---@overload fun(self: Vela.PropertyBlock, name: string, values: number[])
function Vela.PropertyBlock:SetFloatArray(id, values) end

---@param id integer
---@param texture Vela.Texture?
---@overload fun(self: Vela.PropertyBlock, name: string, texture: Vela.Texture?)
function Vela.PropertyBlock:SetTexture(id, texture) end

---@param id integer
---@return number
function Vela.PropertyBlock:GetFloat(id) end

---@param id integer
---@return Vela.Vector4
function Vela.PropertyBlock:GetVector(id) end

---@param id integer
---@return Vela.Color
function Vela.PropertyBlock:GetColor(id) end

---@param id integer
---@return Vela.Texture?
function Vela.PropertyBlock:GetTexture(id) end

---@enum Vela.PropertyKind
Vela.PropertyKind = {
    Float = 0,
    Vector = 1,
    Color = 2,
    Texture = 3,
    Array = 4,
    Buffer = 5,
}

---A knock that swings back and forth, ever less, and ends where it began.
---@class Vela.Punch
---@field Strength Vela.Vector3 The offset at the peak of the first swing.
---@field Vibrato integer Swings per second.
---@field Elasticity number How far it swings the opposite way: 0 not past the start, 1 in full.
---@overload fun(): Vela.Punch
---@overload fun(Strength: Vela.Vector3, Vibrato?: integer, Elasticity?: number): Vela.Punch
Vela.Punch = {}

---@param other Vela.Punch
---@return boolean
function Vela.Punch:Equals(other) end

---@return Vela.Vector3
---@return integer
---@return number
function Vela.Punch:Deconstruct() end

---One level of drawing quality.
---@class Vela.QualityLevel
---@field Name string
---@field PixelLightCount integer The most lights that a camera lights its scene with.
---@field LodBias number Stretches the reach of the detail levels: above 1 keeps detail further away.
---@field MaximumLodLevel integer The most detailed level that is ever used; 0 for the most detailed of all.
---@overload fun(Name: string, PixelLightCount: integer, LodBias: number, MaximumLodLevel: integer): Vela.QualityLevel
Vela.QualityLevel = {}

---@param other Vela.QualityLevel?
---@return boolean
function Vela.QualityLevel:Equals(other) end

---@return Vela.QualityLevel
Vela.QualityLevel["<Clone>$"] = function(self) end

---@return string
---@return integer
---@return number
---@return integer
function Vela.QualityLevel:Deconstruct() end

---The levels of drawing quality that a player can choose from, and the one in force.
---@class Vela.QualitySettings
---@field Names string[]
---@field Level integer The index of the level in force.
---@field Current Vela.QualityLevel
Vela.QualitySettings = {}

---Puts a level in force from the next frame on.
---@param level integer
---@param applyExpensiveChanges? boolean
function Vela.QualitySettings.SetQualityLevel(level, applyExpensiveChanges) end

---A range of render queues, both ends included.
---@class Vela.QueueRange
---@field First integer
---@field Last integer
---@field Opaque Vela.QueueRange
---@field Transparent Vela.QueueRange
---@field All Vela.QueueRange
---@overload fun(): Vela.QueueRange
---@overload fun(First: integer, Last: integer): Vela.QueueRange
Vela.QueueRange = {}

---@param queue integer
---@return boolean
function Vela.QueueRange:Contains(queue) end

---@param other Vela.QueueRange
---@return boolean
function Vela.QueueRange:Equals(other) end

---@return integer
---@return integer
function Vela.QueueRange:Deconstruct() end

---The main thread's shared random numbers.
---@class Vela.RandomRange
Vela.RandomRange = {}

---@param min number
---@param max number
---@return number
---@overload fun(min: integer, max: integer): integer
function Vela.RandomRange.Between(min, max) end

---A read-only window on a larger source, such as one file inside a package file. Neither seeking nor reading is clamped to the window: callers stay within it.
---@class Vela.RangeStream
---@field offset integer Where the window begins in the source.
---@field length integer
---@field encryptKey string? The key that Encryptor applies to every read, or null.
---@field Length integer
---@field CanRead boolean
---@field CanSeek boolean
---@field CanWrite boolean
Vela.RangeStream = {}

---@param offset integer
---@param length integer
---@param key string?
function Vela.RangeStream:SetRange(offset, length, key) end

---A slide show on the raw UI image of its object: each picture fades in and out, and the series plays once.
---@class Vela.RawImageAnimation : Vela.Behaviour
---@field images Vela.Texture[]?
---@field interval number The seconds before the first picture.
---@field nativeSize boolean
---@field rgbToAlpha number The seconds that a picture takes to fade in.
---@field alphaToRgb number The seconds that a picture takes to fade out.
---@field RawIndex integer The next picture. A new series does not reset it.
---@field OnComplete fun()? Called when the series has ended, or when there is nothing to show.
---@overload fun(): Vela.RawImageAnimation
Vela.RawImageAnimation = {}

---Takes a series, in which anything but a texture is a blank, and plays it if the component was disabled.
---@param images Vela.EngineObject[]
---@param rgbToAlpha number
---@param alphaToRgb number
---@return boolean
function Vela.RawImageAnimation:SetSprite(images, rgbToAlpha, alphaToRgb) end

---A half line. Its direction has length 1, or 0 when it was given none.
---@class Vela.Ray
---@field Origin Vela.Vector3
---@field Direction Vela.Vector3
---@overload fun(): Vela.Ray
---@overload fun(origin: Vela.Vector3, direction: Vela.Vector3): Vela.Ray
Vela.Ray = {}

---@param distance number
---@return Vela.Vector3
function Vela.Ray:PointAt(distance) end

---Finds where the ray meets a plane, from either side.
---@param plane any
---@return boolean
---@return number
function Vela.Ray:Hits(plane) end

---@param other Vela.Ray
---@return boolean
function Vela.Ray:Equals(other) end

---Where a ray met a collider, in world space.
---@class Vela.RayHit
---@field Collider Vela.Collider
---@field Point Vela.Vector3
---@field Normal Vela.Vector3
---@field Distance number
---@overload fun(): Vela.RayHit
---@overload fun(Collider: Vela.Collider, Point: Vela.Vector3, Normal: Vela.Vector3, Distance: number): Vela.RayHit
Vela.RayHit = {}

---@param other Vela.RayHit
---@return boolean
function Vela.RayHit:Equals(other) end

---@return Vela.Collider
---@return Vela.Vector3
---@return Vela.Vector3
---@return number
function Vela.RayHit:Deconstruct() end

---The kind of network that the device has.
---@enum Vela.Reachability
Vela.Reachability = {
    None = 0,
    Carrier = 1,
    LocalNetwork = 2,
}

---Stored fields as plain data. They go by name, so content stays readable when a class gains or loses a field, and a field that is not mentioned keeps its default.
---@class Vela.RecordData
---@field ClassName string The full name of the class; empty for a record of just the class that its field declares.
---@field Fields any[] Each value is null, a bool, long, ulong, float, double or string, a byte array, a list of values, another record, an AssetLink or a LocalLink.
---@overload fun(ClassName: string, Fields: any[]): Vela.RecordData
Vela.RecordData = {}

---@param other Vela.RecordData?
---@return boolean
function Vela.RecordData:Equals(other) end

---@return Vela.RecordData
Vela.RecordData["<Clone>$"] = function(self) end

---@return string
---@return any[]
function Vela.RecordData:Deconstruct() end

---A rectangle from its lowest corner and its size.
---@class Vela.Rect
---@field X number
---@field Y number
---@field Width number
---@field Height number
---@field XMax number
---@field YMax number
---@field Min Vela.Vector2
---@field Max Vela.Vector2
---@field Size Vela.Vector2
---@field Center Vela.Vector2
---@overload fun(): Vela.Rect
---@overload fun(X: number, Y: number, Width: number, Height: number): Vela.Rect
---@overload fun(min: Vela.Vector2, size: Vela.Vector2): Vela.Rect
Vela.Rect = {}

---@param xMin number
---@param yMin number
---@param xMax number
---@param yMax number
---@return Vela.Rect
function Vela.Rect.FromEdges(xMin, yMin, xMax, yMax) end

---The lower edges are inside, the upper ones outside.
---@param point Vela.Vector2
---@return boolean
function Vela.Rect:Contains(point) end

---@param other Vela.Rect
---@return boolean
function Vela.Rect:Overlaps(other) end

---The area that both cover; its size is 0 where there is none.
---@param other Vela.Rect
---@return Vela.Rect
function Vela.Rect:Intersect(other) end

---@param other Vela.Rect
---@return boolean
function Vela.Rect:Equals(other) end

---@return number
---@return number
---@return number
---@return number
function Vela.Rect:Deconstruct() end

---Hooks for an object that the scripts keep in a pool of their own.
---@class Vela.Recycle : Vela.Behaviour
---@field callback fun()?
---@field Destroycallback fun()?
---@field a number Kept for the scripts; not consulted.
---@overload fun(): Vela.Recycle
Vela.Recycle = {}

---The scripts call this when they return the object to its pool.
function Vela.Recycle:OnRecycle() end

---What a render pipeline draws with. Everything happens at once, in the order it is asked for. Targets, viewport, scissor and matrices last until they are changed or the frame ends; globals and keywords last longer.
---@class Vela.RenderContext
Vela.RenderContext = {}

---@param buffer Vela.CommandBuffer
function Vela.RenderContext:Execute(buffer) end

---Finds what a camera sees. Parameters that the camera could not provide give an empty result.
---@param parameters Vela.CullingParameters
---@return Vela.CullingResults
function Vela.RenderContext:Cull(parameters) end

---Sets the camera's view and projection, and makes its output the one that commands mean.
---@param camera Vela.Camera
function Vela.RenderContext:SetUpCamera(camera) end

---@param culled Vela.CullingResults
---@param settings Vela.DrawSettings
---@param filter Vela.DrawFilter
function Vela.RenderContext:DrawRenderers(culled, settings, filter) end

---Draws the shadow-caster pass of everything in a cascade's volume, in the camera's view or not.
---@param culled Vela.CullingResults
---@param lightIndex integer
---@param split Vela.ShadowSplit
function Vela.RenderContext:DrawShadowCasters(culled, lightIndex, split) end

---Draws the scene's skybox material behind everything drawn so far. It gets a unit cube round the origin, so that `aPosition` is the direction looked in, and matrices that put all of the cube just short of the far depth.
---@param camera Vela.Camera
function Vela.RenderContext:DrawSkybox(camera) end

---Raises ImmediateLines.Drawing. A pipeline calls it once it has drawn a camera's objects.
---@param camera Vela.Camera
function Vela.RenderContext:DrawImmediateLines(camera) end

---Has the GPU start on all that was drawn so far.
function Vela.RenderContext:Submit() end

---Draws the cameras each frame. The engine makes it from GraphicsSettings.PipelineAsset.
---@class Vela.RenderPipeline
---@field IsDisposed boolean
Vela.RenderPipeline = {}

---Draws one frame. The pipeline may reorder the array, but must not keep it beyond the frame.
---@param context Vela.RenderContext
---@param cameras Vela.Camera[]
function Vela.RenderPipeline:Render(context, cameras) end

function Vela.RenderPipeline:Dispose() end

---@param handler fun(arg1: Vela.RenderContext, arg2: Vela.Camera[])
function Vela.RenderPipeline.add_FrameBeginning(handler) end

---@param handler fun(arg1: Vela.RenderContext, arg2: Vela.Camera[])
function Vela.RenderPipeline.remove_FrameBeginning(handler) end

---@param handler fun(arg1: Vela.RenderContext, arg2: Vela.Camera[])
function Vela.RenderPipeline.add_FrameEnded(handler) end

---@param handler fun(arg1: Vela.RenderContext, arg2: Vela.Camera[])
function Vela.RenderPipeline.remove_FrameEnded(handler) end

---@param handler fun(arg1: Vela.RenderContext, arg2: Vela.Camera)
function Vela.RenderPipeline.add_CameraBeginning(handler) end

---@param handler fun(arg1: Vela.RenderContext, arg2: Vela.Camera)
function Vela.RenderPipeline.remove_CameraBeginning(handler) end

---@param handler fun(arg1: Vela.RenderContext, arg2: Vela.Camera)
function Vela.RenderPipeline.add_CameraEnded(handler) end

---@param handler fun(arg1: Vela.RenderContext, arg2: Vela.Camera)
function Vela.RenderPipeline.remove_CameraEnded(handler) end

---The settings of a render pipeline, which also create it.
---@class Vela.RenderPipelineAsset : Vela.SettingsAsset
Vela.RenderPipelineAsset = {}

---@return Vela.RenderPipeline
function Vela.RenderPipelineAsset:CreatePipeline() end

---The named render queues. Lower queues are drawn first.
---@class Vela.RenderQueue
---@field Background integer
---@field Opaque integer
---@field Cutout integer
---@field LastOpaque integer
---@field Transparent integer
---@field Overlay integer
---@field Last integer
Vela.RenderQueue = {}

---The fixed-function state of a draw.
---@class Vela.RenderState
---@field Default Vela.RenderState
---@field Blend Vela.BlendState
---@field DepthTest Vela.DepthTest
---@field WritesDepth boolean
---@field WritesColor boolean
---@field Culling Vela.FaceCulling
---@field IsMirrored boolean The object's transform turns it inside out, so its front faces run counter-clockwise.
---@field DepthOffset Vela.Vector2 Pushes fragments away: x times their depth slope, plus y of the smallest depth steps.
---@overload fun(): Vela.RenderState
Vela.RenderState = {}

---@param other Vela.RenderState
---@return boolean
function Vela.RenderState:Equals(other) end

---Names a temporary target, or wraps a rented texture, and knows whether it is held.
---@class Vela.RenderTargetHandle
---@field CameraTarget Vela.RenderTargetHandle
---@field id integer The property id of the target's name.
---@field rt Vela.RenderTexture?
---@field isActive boolean The target has been requested, or the texture rented, and not given back yet.
---@overload fun(): Vela.RenderTargetHandle
---@overload fun(propertyId: integer): Vela.RenderTargetHandle
---@overload fun(name: string?): Vela.RenderTargetHandle
---@overload fun(texture: Vela.RenderTexture): Vela.RenderTargetHandle
Vela.RenderTargetHandle = {}

---Records the request for the target, unless it is held already.
---@param command Vela.CommandBuffer
---@param descriptor Vela.TargetDescriptor
---@param filter Vela.TextureFilter
function Vela.RenderTargetHandle:GetTemporaryRT(command, descriptor, filter) end

---@param command Vela.CommandBuffer
function Vela.RenderTargetHandle:ReleaseTemporaryRT(command) end

function Vela.RenderTargetHandle:ReleaseRenderTexture() end

---@return Vela.TargetId
function Vela.RenderTargetHandle:Identifier() end

---Compares the textures if this handle wraps one, and the ids otherwise: the order of the two can matter.
---@param other Vela.RenderTargetHandle
---@return boolean
function Vela.RenderTargetHandle:Equals(other) end

---A texture that can be drawn into. It starts transparent black, and keeps its contents between draws.
---@class Vela.RenderTexture : Vela.Texture
---@field Descriptor Vela.TargetDescriptor
---@field ComparesDepth boolean Whether shadow samplers may read this depth target. Until then they read lit.
---@overload fun(width: integer, height: integer, depthBits?: integer, format?: Vela.PixelFormat, isSrgb?: boolean): Vela.RenderTexture
---@overload fun(descriptor: Vela.TargetDescriptor): Vela.RenderTexture
Vela.RenderTexture = {}

---Borrows a texture, with undefined contents, until RenderTexture.ReturnToPool, for however many frames.
---@param descriptor Vela.TargetDescriptor
---@return Vela.RenderTexture
function Vela.RenderTexture.Rent(descriptor) end

---Gives a borrowed texture back. Whatever still refers to it samples a neutral default from now on.
function Vela.RenderTexture:ReturnToPool() end

---A component that cameras draw. An override of a life-cycle callback must call the base.
---@class Vela.Renderer : Vela.Behaviour
---@field Bounds Vela.Bounds The box in the world round everything that this draws.
---@field SortingOrder integer Lower orders are drawn first, whatever their queue and distance. It is clamped to 16 bits.
---@field CastsShadows boolean
---@field LightmapIndex integer Which of the scene's lightmaps the mesh's lightmap coordinates point into; -1 for none.
---@field LightmapScaleOffset Vela.Vector4 The scale (x, y) and offset (z, w) that take the mesh's lightmap coordinates to this renderer's area.
---@field MaterialCount integer
---@field SharedMaterial Vela.Material? The first material, which other renderers may use too.
---@field SharedMaterials Vela.Material[] The materials, one for each sub-mesh. The array is copied both ways.
---@field Material Vela.Material? The first material, as this renderer's own copy: made at the first read, and destroyed with the renderer.
---@field Materials Vela.Material[] All materials, as this renderer's own copies.
Vela.Renderer = {}

---One of the Renderer.SharedMaterials, read without copying them all.
---@param index integer
---@return Vela.Material?
function Vela.Renderer:GetSharedMaterial(index) end

---Copies values that take precedence over those of all the materials. Null removes them.
---@param block Vela.PropertyBlock?
function Vela.Renderer:SetPropertyBlock(block) end

---Fills a block with the values that were set.
---@param block Vela.PropertyBlock
function Vela.Renderer:GetPropertyBlock(block) end

---Where the baker placed one renderer in the scene's lightmaps.
---@class Vela.RendererData : Vela.SettingsAsset
---@field lightmapIndex integer
---@field lightmapScaleOffset Vela.Vector4 Scale x, scale y, offset x, offset y, from the mesh's lightmap coordinates into the lightmap.
---@overload fun(): Vela.RendererData
Vela.RendererData = {}

---Shifts the sorting order of every renderer below it by RendererSortingOrder.m_ChangeSortingOrder, and puts the orders back when disabled. The shift is always taken from the order a renderer had when this first met it, so changing the amount never accumulates.
---@class Vela.RendererSortingOrder : Vela.Behaviour
---@field m_ChangeSortingOrder integer What is added to each renderer's sorting order.
---@field orderOriginallyItem any Each renderer's order before it was first shifted. It is never emptied, so enabling again starts from the same orders.
---@overload fun(): Vela.RendererSortingOrder
Vela.RendererSortingOrder = {}

---Holds a sorting-order amount for the authoring tools. Nothing in the program reads it.
---@class Vela.RendererSortingOrderOriginallyItem : Vela.Behaviour
---@field orderChangeSortingOrder integer
---@overload fun(): Vela.RendererSortingOrderOriginallyItem
Vela.RendererSortingOrderOriginallyItem = {}

---The engine's drawing as a whole: its device, its part of the frame, and drawing outside the pipeline.
---@class Vela.Rendering
---@field Device Vela.IGraphicsDevice? Null while the engine runs without drawing.
---@field DeviceInfo Vela.DeviceInfo
Vela.Rendering = {}

---Starts drawing with a device, which the caller goes on owning.
---@param device Vela.IGraphicsDevice
function Vela.Rendering.Attach(device) end

---Stops drawing and frees all GPU storage. Call it before the device is disposed.
function Vela.Rendering.Detach() end

---Whether targets of a format can be drawn into.
---@param format Vela.PixelFormat
---@return boolean
function Vela.Rendering.Supports(format) end

---A projection as the device needs it. OpenGL has the engine's own conventions, for the screen and for textures.
---@param projection Vela.Matrix4
---@return Vela.Matrix4
function Vela.Rendering.ToDeviceProjection(projection) end

---Draws the source over the destination now, through a material or as a plain copy. What is bound stays bound.
---@param source Vela.Texture?
---@param destination Vela.RenderTexture
---@param material? Vela.Material?
---@param pass? integer
function Vela.Rendering.Blit(source, destination, material, pass) end

---Runs commands now, on top of the screen's picture, with x and y in pixels from the bottom left and z within ±1000. It is for the overlay and GUI phases of the frame. Targets and matrices are put back afterwards.
---@param buffer Vela.CommandBuffer
function Vela.Rendering.DrawOnScreen(buffer) end

---Has every camera of this frame that sees the layer draw the sub-mesh once for each matrix, which are copied now. The instances cast shadows only when asked to, by the material's shadow-caster pass, and receive them unless asked not to. The material must allow instancing; see Material.EnableInstancing.
---@param mesh Vela.Mesh
---@param subMesh integer
---@param material Vela.Material
---@param matrices Vela.Matrix4[]
---@param properties? Vela.PropertyBlock?
---@param layer? integer
---@param castShadows? boolean
---@param receiveShadows? boolean
function Vela.Rendering.DrawMeshInstanced(mesh, subMesh, material, matrices, properties, layer, castShadows, receiveShadows) end

---The screen as the last frame left it: sRGB and opaque.
---@return Vela.Picture
function Vela.Rendering.CaptureScreen() end

---The built-in JSON resource "ResourceConfig".
---@class Vela.ResourceConfig
---@field versionUrl string? The address of the update server's version list. Without one, only the installed packages are played.
---@field updateKey string? The public half of the key that the update server's lists are signed with, in Base64 (a SubjectPublicKeyInfo of ECDSA P-256). The packer writes it. Without one the install is of older content, whose updates are taken unsigned.
---@field updatePublication integer The publication of the update server's tree that the install was packed with, which the packer writes beside the key. No version list, nor "Version.txt" of an installed group, of an older publication is taken, even by an install that has taken none.
---@field RESOURCE_GROUPS string The directory that holds one directory for each group, in the installed data and in the local store.
---@overload fun(): Vela.ResourceConfig
Vela.ResourceConfig = {}

---One named set of resources, with its own files, caches, downloads and version.
---@class Vela.ResourceGroup
---@field name string
---@field mode Vela.ResourceMode
---@field urlVersion string? Appended to the address that the server's version is read from, to get past caches.
---@field vfsLoadFromFile boolean
---@field assetManager Vela.AssetManager
---@field fileManager Vela.FileManager
---@field downloadManager Vela.DownloadManager
---@field bundleManager Vela.BundleManager? Null in editor mode.
---@field loadBundleManager Vela.LoadBundleManager? Null in editor mode.
---@field hotUpdateManager Vela.HotUpdateManager? Null unless the mode is hot update.
---@field useCustomServerUrl boolean Whether the group has a server address of its own, and so does not follow the version list.
---@field serverUrl string?
---@field version integer The version on the server. It can be set only while the group has an address of its own.
Vela.ResourceGroup = {}

---@param path Vela.PathID
---@param type table?
---@param loadAll boolean
---@return Vela.AssetRequest
function Vela.ResourceGroup.AssetNotExist(path, type, loadAll) end

function Vela.ResourceGroup:Init() end

---Like ResourceGroup.Init, but can download the manifest. Gives an error text, which is empty on success.
---@return any
function Vela.ResourceGroup:InitAsync() end

function Vela.ResourceGroup:Update() end

---Releases everything that nobody holds. Instances go first, then assets, then archives: each frees the next.
function Vela.ResourceGroup:ClearMemory() end

---Drops what is cached of the old version after an update, and reads the new manifest. What is in use stays as it is for its holders; every later load gets the new version, down to its last dependency.
function Vela.ResourceGroup:Restart() end

---Unloads everything, held or not. Handles that are still out read as canceled.
function Vela.ResourceGroup:Destroy() end

---Starts bringing the group up to the server's version. False unless the mode is hot update.
---@param onMessage fun(obj: Vela.HotUpdateManager.Message)?
---@return boolean
function Vela.ResourceGroup:HotUpdate(onMessage) end

---Starts fetching an optional package. Null when it is here already or the mode is not hot update.
---@param package integer
---@return Vela.DownloadTask?
function Vela.ResourceGroup:DownloadPackage(package) end

---@param info Vela.FileList.Info
---@param priority? integer
---@param retryCount? integer
---@return Vela.DownloadTask
function Vela.ResourceGroup:Download(info, priority, retryCount) end

---@param path Vela.PathID
---@return boolean
function Vela.ResourceGroup:ContainsFile(path) end

---@param path Vela.PathID
---@return boolean
function Vela.ResourceGroup:FileExists(path) end

---@param path Vela.PathID
---@return integer
function Vela.ResourceGroup:GetFileSize(path) end

---@param path Vela.PathID
---@return any?
function Vela.ResourceGroup:OpenFile(path) end

---@param path Vela.PathID
---@return string?
function Vela.ResourceGroup:LoadFile(path) end

---@param path Vela.PathID
---@param encoding? Vela.Encoding?
---@return string?
function Vela.ResourceGroup:LoadFileText(path, encoding) end

---@param path Vela.PathID
---@return Vela.FileRequest
function Vela.ResourceGroup:LoadFileAsync(path) end

---@param path Vela.PathID
---@return boolean
function Vela.ResourceGroup:ContainsBundle(path) end

---@param path Vela.PathID
---@return boolean
function Vela.ResourceGroup:ContainsAsset(path) end

---@param dir string?
---@return Vela.PathID[]
function Vela.ResourceGroup:FindAssets(dir) end

---Opens the archive of this path, which is given without its extension.
---@param path Vela.PathID
---@return Vela.BundleRequest
function Vela.ResourceGroup:LoadBundle(path) end

---@param path Vela.PathID
---@return Vela.BundleRequest
function Vela.ResourceGroup:LoadBundleAsync(path) end

---@param path Vela.PathID
---@param type table?
---@param cacheTime? number
---@return Vela.AssetRequest
function Vela.ResourceGroup:LoadAsset(path, type, cacheTime) end

---@param path Vela.PathID
---@param type table?
---@param cacheTime? number
---@return Vela.AssetRequest
function Vela.ResourceGroup:LoadAssetAsync(path, type, cacheTime) end

---@param path Vela.PathID
---@param type table?
---@param cacheTime? number
---@return Vela.AssetRequest
function Vela.ResourceGroup:LoadAllAssets(path, type, cacheTime) end

---@param path Vela.PathID
---@param type table?
---@param cacheTime? number
---@return Vela.AssetRequest
function Vela.ResourceGroup:LoadAllAssetsAsync(path, type, cacheTime) end

---@param path Vela.PathID
---@param mode? Vela.SceneLoadMode
---@return Vela.SceneRequest
function Vela.ResourceGroup:LoadScene(path, mode) end

---@param path Vela.PathID
---@param mode? Vela.SceneLoadMode
---@return Vela.SceneRequest
function Vela.ResourceGroup:LoadSceneAsync(path, mode) end

---Raised with the handle of every asset load of any group.
---@param handler fun(obj: Vela.AssetRequest)
function Vela.ResourceGroup.add_onLoadAssetRequest(handler) end

---Raised with the handle of every asset load of any group.
---@param handler fun(obj: Vela.AssetRequest)
function Vela.ResourceGroup.remove_onLoadAssetRequest(handler) end

---Raised with the handle of every scene load of any group.
---@param handler fun(obj: Vela.BaseRequest)
function Vela.ResourceGroup.add_onLoadSceneRequest(handler) end

---Raised with the handle of every scene load of any group.
---@param handler fun(obj: Vela.BaseRequest)
function Vela.ResourceGroup.remove_onLoadSceneRequest(handler) end

---Options of one resource group.
---@enum Vela.ResourceGroupFlags
Vela.ResourceGroupFlags = {
    None = 0,
    VFSLoadFromFile = 1,
}

---The update server's version list: the current version and the address of each resource group.
---@class Vela.ResourceGroupVersions
---@field FileName string The name under which the packer publishes it.
---@field groups Vela.ResourceGroupVersions.Group[]?
---@overload fun(): Vela.ResourceGroupVersions
Vela.ResourceGroupVersions = {}

---The group's entry, or one without name, version and address. Of two with one name, the later counts.
---@param name string
---@return Vela.ResourceGroupVersions.Group
function Vela.ResourceGroupVersions:GetGroup(name) end

---One entry. The files of a version lie below Group.url + version + "/".
---@class Vela.ResourceGroupVersions.Group
---@field name string?
---@field version integer
---@field url string?
---@overload fun(): Vela.ResourceGroupVersions.Group
Vela.ResourceGroupVersions.Group = {}

---The front of the resource system: files, archives, assets, scenes and instances by path, from whichever group holds them. Main thread only.
---@class Vela.ResourceManager
---@field ASSET_CACHE_TIME_USE_DEFAULT number The default of every cache-time argument. It asks for no time in the cache beyond what others asked for.
---@field config Vela.ResourceConfig? Null until ResourceManager.Init has found the resource "ResourceConfig".
---@field quitting boolean
---@field updatePoolInterval number Seconds between the passes that destroy expired instances.
---@field logEnabled boolean
---@field mode Vela.ResourceMode The mode that new groups get.
---@field editorMode boolean
---@field inited boolean
---@field groups any Every group by name, those that were removed from the lookups included.
---@field versionUrl string?
---@field currentDownloadSize integer
---@field totalDownloadSize integer
Vela.ResourceManager = {}

---Takes the component that runs the system's routines, and chooses the mode from the configuration.
---@param host Vela.Behaviour
function Vela.ResourceManager.Init(host) end

---The housekeeping of one frame.
function Vela.ResourceManager.Update() end

---Destroys every parked instance, and releases every asset and archive that nobody holds.
function Vela.ResourceManager.ClearMemory() end

function Vela.ResourceManager.Destroy() end

---Starts a routine on the host. Without a host it runs to its end inside the call, and the result is null.
---@param routine any
---@return Vela.Routine?
function Vela.ResourceManager.StartCoroutine(routine) end

---@param handle Vela.Routine?
function Vela.ResourceManager.StopCoroutine(handle) end

---@param name string
---@param serverUrl? string?
---@param flags? Vela.ResourceGroupFlags
---@return Vela.ResourceGroup
---@overload fun(name: string, mode: Vela.ResourceMode, serverUrl: string?, flags: Vela.ResourceGroupFlags): Vela.ResourceGroup
function Vela.ResourceManager.AddGroup(name, serverUrl, flags) end

---@param name string
---@param flags? Vela.ResourceGroupFlags
---@return any
---@overload fun(name: string, serverUrl: string?, flags: Vela.ResourceGroupFlags): any
function Vela.ResourceManager.AddGroupAsync(name, flags) end

---@param name string?
---@return Vela.ResourceGroup?
function Vela.ResourceManager.GetGroup(name) end

---Takes a group out of the lookups. It lives on, and `AddGroup` brings it back.
---@param name string?
function Vela.ResourceManager.RemoveGroup(name) end

---Takes every group out of the lookups.
function Vela.ResourceManager.ClearGroup() end

---@param name string
function Vela.ResourceManager.DestroyGroup(name) end

function Vela.ResourceManager.DestroyAllGroups() end

---@param name string
---@param serverUrl string?
---@param urlVersion? string?
function Vela.ResourceManager.SetServerUrl(name, serverUrl, urlVersion) end

---@param path string?
---@return Vela.ResourceGroup?
---@overload fun(path: Vela.PathID): Vela.ResourceGroup?
function Vela.ResourceManager.FindGroupByBundle(path) end

---Fetches the version list unless it is here already. Gives an error text, which is empty on success.
---@return any
function Vela.ResourceManager.LoadGroupVersions() end

function Vela.ResourceManager.ClearVersions() end

---Starts a group's hot update. False when there is no such group, or it is not in hot-update mode.
---@param groupName string
---@param onMessage fun(obj: Vela.HotUpdateManager.Message)?
---@return boolean
function Vela.ResourceManager.HotUpdate(groupName, onMessage) end

---@param groupName string
---@param package integer
---@return Vela.DownloadTask?
function Vela.ResourceManager.DownloadPackage(groupName, package) end

---A parked or a new instance of a template, or of a child of it ("panel.prefab:Button"); null if none.
---@param path Vela.PathID
---@param parent? Vela.Transform?
---@param worldPositionStays? boolean
---@param cacheTime? number
---@return Vela.SceneObject?
---@overload fun(path: string?, parent?: Vela.Transform?, worldPositionStays?: boolean, cacheTime?: number): Vela.SceneObject?
---@overload fun(path: Vela.PathID, position: Vela.Vector3, rotation: Vela.Quaternion, parent?: Vela.Transform?, cacheTime?: number): Vela.SceneObject?
---@overload fun(path: string?, position: Vela.Vector3, rotation: Vela.Quaternion, parent?: Vela.Transform?, cacheTime?: number): Vela.SceneObject?
function Vela.ResourceManager.Instantiate(path, parent, worldPositionStays, cacheTime) end

---The handle belongs to the instance: give it back by recycling or destroying that.
---@param path Vela.PathID
---@param parent? Vela.Transform?
---@param worldPositionStays? boolean
---@param cacheTime? number
---@return Vela.InstantiateRequest
---@overload fun(path: string?, parent?: Vela.Transform?, worldPositionStays?: boolean, cacheTime?: number): Vela.InstantiateRequest
---@overload fun(path: Vela.PathID, position: Vela.Vector3, rotation: Vela.Quaternion, parent?: Vela.Transform?, cacheTime?: number): Vela.InstantiateRequest
---@overload fun(path: string?, position: Vela.Vector3, rotation: Vela.Quaternion, parent?: Vela.Transform?, cacheTime?: number): Vela.InstantiateRequest
function Vela.ResourceManager.InstantiateAsync(path, parent, worldPositionStays, cacheTime) end

---@param instance Vela.SceneObject?
---@overload fun(request: Vela.InstantiateRequest?)
function Vela.ResourceManager.Recycle(instance) end

---Destroys the handle's instance instead of parking it, or cancels one that is not made yet.
---@param request Vela.InstantiateRequest?
function Vela.ResourceManager.DestroyInstance(request) end

---The pool of that name. The other arguments count only for the call that makes it.
---@param name string
---@param root? boolean
---@param disableMode? Vela.GameObjectPool.DisableMode
---@param cacheTime? number
---@return Vela.GameObjectPool
function Vela.ResourceManager.GetPool(name, root, disableMode, cacheTime) end

---Destroys a pool's parked instances. The pool itself stays usable.
---@param name string
function Vela.ResourceManager.DestroyPool(name) end

---@param path Vela.PathID
---@return boolean
---@overload fun(path: string?): boolean
function Vela.ResourceManager.FileExists(path) end

---@param path Vela.PathID
---@return integer
---@overload fun(path: string?): integer
function Vela.ResourceManager.GetFileSize(path) end

---@param path Vela.PathID
---@return any?
---@overload fun(path: string?): any?
function Vela.ResourceManager.OpenFile(path) end

---@param path Vela.PathID
---@return string?
---@overload fun(path: string?): string?
function Vela.ResourceManager.LoadFile(path) end

---@param path Vela.PathID
---@param encoding? Vela.Encoding?
---@return string?
---@overload fun(path: string?, encoding?: Vela.Encoding?): string?
function Vela.ResourceManager.LoadFileText(path, encoding) end

---In hot-update mode this, unlike `LoadFile`, downloads a file that is not here yet.
---@param path Vela.PathID
---@return Vela.FileRequest
---@overload fun(path: string?): Vela.FileRequest
function Vela.ResourceManager.LoadFileAsync(path) end

---Always true while there is exactly one group.
---@param path Vela.PathID
---@return boolean
---@overload fun(path: string?): boolean
function Vela.ResourceManager.ContainsBundle(path) end

---Opens the archive of this path, which is given without its extension.
---@param path Vela.PathID
---@return Vela.BundleRequest
---@overload fun(path: string?): Vela.BundleRequest
function Vela.ResourceManager.LoadBundle(path) end

---@param path Vela.PathID
---@return Vela.BundleRequest
---@overload fun(path: string?): Vela.BundleRequest
function Vela.ResourceManager.LoadBundleAsync(path) end

---The assets of a group in a directory and below it, sorted. Null when there is no such group.
---@param groupName string
---@param dir string?
---@return Vela.PathID[]?
function Vela.ResourceManager.FindAssets(groupName, dir) end

---Always true while there is exactly one group.
---@param path Vela.PathID
---@return boolean
---@overload fun(path: string?): boolean
function Vela.ResourceManager.ContainsAsset(path) end

---The asset stays loaded until the handle is disposed, and for the cache time, in seconds, after that.
---@param path Vela.PathID
---@param type table?
---@param cacheTime? number
---@return Vela.AssetRequest
---@overload fun(path: string?, type: table?, cacheTime?: number): Vela.AssetRequest
function Vela.ResourceManager.LoadAsset(path, type, cacheTime) end

---@param path Vela.PathID
---@param type table?
---@param cacheTime? number
---@return Vela.AssetRequest
---@overload fun(path: string?, type: table?, cacheTime?: number): Vela.AssetRequest
function Vela.ResourceManager.LoadAssetAsync(path, type, cacheTime) end

---Loads every asset of a type from the archive of this path, which is given without its extension.
---@param path Vela.PathID
---@param type table?
---@param cacheTime? number
---@return Vela.AssetRequest
---@overload fun(path: string?, type: table?, cacheTime?: number): Vela.AssetRequest
function Vela.ResourceManager.LoadAllAssets(path, type, cacheTime) end

---@param path Vela.PathID
---@param type table?
---@param cacheTime? number
---@return Vela.AssetRequest
---@overload fun(path: string?, type: table?, cacheTime?: number): Vela.AssetRequest
function Vela.ResourceManager.LoadAllAssetsAsync(path, type, cacheTime) end

---@param path Vela.PathID
---@param mode? Vela.SceneLoadMode
---@return Vela.SceneRequest
---@overload fun(path: string?, mode?: Vela.SceneLoadMode): Vela.SceneRequest
function Vela.ResourceManager.LoadScene(path, mode) end

---@param path Vela.PathID
---@param mode? Vela.SceneLoadMode
---@return Vela.SceneRequest
---@overload fun(path: string?, mode?: Vela.SceneLoadMode): Vela.SceneRequest
function Vela.ResourceManager.LoadSceneAsync(path, mode) end

---@return integer
---@return integer
function Vela.ResourceManager.GetAssetTaskCount() end

---@param handler fun(obj: Vela.AssetRequest)
function Vela.ResourceManager.add_onLoadAssetRequest(handler) end

---@param handler fun(obj: Vela.AssetRequest)
function Vela.ResourceManager.remove_onLoadAssetRequest(handler) end

---@param handler fun(obj: Vela.BaseRequest)
function Vela.ResourceManager.add_onLoadSceneRequest(handler) end

---@param handler fun(obj: Vela.BaseRequest)
function Vela.ResourceManager.remove_onLoadSceneRequest(handler) end

---Where a resource group takes its files from.
---@enum Vela.ResourceMode
Vela.ResourceMode = {
    Editor = 0,
    Package = 1,
    HotUpdate = 2,
}

---The built-in JSON resource "ResourceSettings"; the fields are its keys.
---@class Vela.ResourceSettings : Vela.BaseSettings
---@field defaultAssetCacheTime number Seconds. For scripts: the client itself does not read it.
---@field maxInstatiatePerFrame integer How many asynchronous instantiations may complete in one frame.
---@field defaultGameObjectCacheTime number Seconds that an instance stays parked in a pool that has no cache time of its own.
---@field loadBundleFromFileAsync boolean
---@field maxDownloadTask integer How many download tasks of one group run at once.
---@field downloadRetryCount integer Attempts in all at a file that a load fetches on demand; 0 or less means no limit.
---@field downloadRetryInterval integer Milliseconds between two attempts.
---@field uncompressedAssetBundleExtensions string[]?
---@field audioFileExtensions string[]?
---@field disableWriteTypeTree boolean
---@field rootDirectory string
---@field maxPackageSize integer MiB at which the packer begins a further package file.
---@field checkHashAfterDownload boolean
---@field maxPicturePixels integer The most pixels that a decoded picture may have; a larger one fails to load, whatever its file's size.
---@field instance Vela.ResourceSettings
---@field typeName string
---@overload fun(): Vela.ResourceSettings
Vela.ResourceSettings = {}

---@param name string
---@return boolean
function Vela.ResourceSettings:IsCompress(name) end

---@param name string
---@return boolean
function Vela.ResourceSettings:IsAudioFile(name) end

function Vela.ResourceSettings.Load() end

---The name of the resource: that of the class, unless it has an AssetPathAttribute.
---@return string?
function Vela.ResourceSettings.GetName() end

---UI text with more markup: emoji `<#name^size^width>`, links `<a=name>`, underlines `<uline>` and strikethroughs `<s>`. The markup is rewritten into what the engine understands, and the emoji, hit boxes and lines are then laid over the glyph mesh.
---@class Vela.RichText : Vela.UiText
---@field MostEmojiFrames integer An animated emoji gets at most this many frames, whatever its tag claims.
---@field MostSpriteLoads integer One text loads at most this many sprites; further emoji stay empty.
---@field spritePathFormat string The resource path of an emoji, with {0} for its name. When empty, the name is the path.
---@field LongestText integer A longer text is cut off.
---@field onHrefClick Vela.HrefClickEvent
---@field text string The author's text, with its markup.
---@field preferredWidth number
---@field preferredHeight number
---@field ShownText string
---@overload fun(): Vela.RichText
Vela.RichText = {}

---@param eventData Vela.PointerEvent
function Vela.RichText:OnPointerClick(eventData) end

---Does nothing, but keeps the press from a control behind the text.
---@param eventData Vela.PointerEvent
function Vela.RichText:OnPointerDown(eventData) end

---@param eventData Vela.PointerEvent
function Vela.RichText:OnPointerUp(eventData) end

---Loads an emoji's sprite, and holds it for as long as the text shows it.
---@param spriteName string
---@return Vela.Sprite?
function Vela.RichText:GetSprite(spriteName) end

---The sprites that exist among frame numbers counted from name.
---@param name string
---@param frame integer
---@return Vela.Sprite[]?
function Vela.RichText:GetSpritesList(name, frame) end

---Lets go of every sprite that the text holds.
function Vela.RichText:ClearSprites() end

---@param count integer
---@param idx integer
---@return integer
function Vela.RichText:NextIndex(count, idx) end

---Adds a line that hangs from start and reaches to the x of end.
---@param mesh Vela.UiMesh
---@param underscore Vela.UiVertex[]
---@param start Vela.Vector2
---@param end_ Vela.Vector2
---@param color Vela.Color32?
---@param strikethrough boolean
function Vela.RichText:AddLineQuad(mesh, underscore, start, end_, color, strikethrough) end

---Turns each space into a transparent dot, which has a quad of its own.
---@param sourceStr string
---@return string
function Vela.RichText.ReplaceSpace(sourceStr) end

---Rewrites the markup for the engine, and records the links, underlines and strikethroughs.
---@param outputText string
---@return string
function Vela.RichText:GetOutputText(outputText) end

---Reduces a text to one character for each glyph that it is counted as.
---@param str string
---@return string
function Vela.RichText:ReplaceRichText(str) end

---Reads a colour name, or any one character followed by up to four hexadecimal pairs. Missing pairs are FF.
---@param hex string
---@return Vela.Color32?
function Vela.RichText:HexToColor(hex) end

---An assembled character that fades, takes a tint, and has shader keywords and floats set on it. It changes only the materials of the character shaders, always on each renderer's own copy, and gives every setting again to each part that loads later, so that a weapon changed in the middle of a fade arrives faded.
---@class Vela.RookGameModel : Vela.GameModel
---@field mPropertyKeyToID any
---@field matKeywords any Keywords to switch on or off, in the order they were first set.
---@field matFloats any Floats by property id, in the order they were first set.
---@field FAlpha number The character's opacity; below 1 its materials blend.
---@field CurrentColor Vela.Color The tint; a colour whose red is -1 goes back to RookGameModel.OriginColor.
---@field OriginColor Vela.Color The colour that the character's materials had when they loaded; all -1 until one has.
---@overload fun(name: string, parent: Vela.Transform?, loadCallback: fun(arg1: Vela.SceneObject, arg2: string)?): Vela.RookGameModel
Vela.RookGameModel = {}

---@param material Vela.Material?
---@param key string
---@param value boolean
function Vela.RookGameModel.ChangeMaterialKeyword(material, key, value) end

---@param material Vela.Material?
---@param id integer
---@param value number
function Vela.RookGameModel.ChangeMaterialFloat(material, id, value) end

---@param key string
---@return integer
function Vela.RookGameModel:ShaderPropertyToID(key) end

---@param key string
---@param value boolean
function Vela.RookGameModel:SetMatKeyword(key, value) end

---@param key string
---@param value number
function Vela.RookGameModel:SetMatFloat(key, value) end

function Vela.RookGameModel:ChangeAllMaterialAlpha() end

---Gives a character material the fade and the tint, or makes it opaque again at alpha 1.
---@param material Vela.Material?
function Vela.RookGameModel:ChangeMaterialAlpha(material) end

---Loads a part onto a bone in the pose that its template has there.
---@param name string
---@param path string?
---@param slot? integer
function Vela.RookGameModel:SetAttachmentRook(name, path, slot) end

---Sets a scene's character lighting when enabled: the ambient light it shares with the scene, the characters' lit- and dark-side ambient, their key, rim and fill lights, their height fog and an optional terrain ambient texture.
---@class Vela.RookLightManager : Vela.Behaviour
---@field _AmbientColor Vela.Color
---@field _AmbientIntensity number
---@field _CharacterLightSideAmbientColor Vela.Color
---@field _CharacterDarkSideAmbientColor Vela.Color
---@field _UseCharacterLight boolean
---@field _CharacterLightDir Vela.Vector3 Euler angles in degrees of the characters' key light.
---@field _CharacterRimLightIntensity number
---@field _CharacterRimLightDir Vela.Vector3 Written as it stands, not normalised.
---@field _UseFillCharacterLight boolean
---@field _FillAmbientColor Vela.Color
---@field _FillAmbientIntensity number
---@field _FillCharacterLightDir Vela.Vector3 Euler angles in degrees of the characters' fill light.
---@field _CharacterHeightFogColor Vela.Color
---@field _CharacterHeightFogThreshold number
---@field _CharacterHeightFogFearther number
---@field _CharacterHeightFogIntensity number
---@field TerrainLightTex Vela.Texture?
---@field TerrainLightIntensity number
---@overload fun(): Vela.RookLightManager
Vela.RookLightManager = {}

function Vela.RookLightManager:Excute() end

function Vela.RookLightManager:InitGloabalVariables() end

---Which way a turn goes.
---@enum Vela.RotateMode
Vela.RotateMode = {
    Shortest = 0,
    Unwrapped = 1,
}

---Work spread over frames, written as an iterator. It may yield null (the next frame), a Wait, another enumerator (run in its place), a task, or anything IWaitable such as a routine or a web request. An error is logged and ends only this routine.
---@class Vela.Routine
---@field IsDone boolean True once it has finished, failed or been stopped.
Vela.Routine = {}

---Runs no further step, not even a `finally` block. A routine may stop itself.
function Vela.Routine:Stop() end

---A named block of memory that the running instances share. Linux has no named maps, so it lives in a file of that name in the persistent-data folder.
---@class Vela.SHM
---@overload fun(path: string, size: integer): Vela.SHM
Vela.SHM = {}

function Vela.SHM:CreateOrOpen() end

---@return string
function Vela.SHM:Data() end

---@param data string
function Vela.SHM:WriteData(data) end

function Vela.SHM:Dispose() end

---@enum Vela.SSAOType
Vela.SSAOType = {
    Disabled = 0,
    Hemisphere = 1,
    HBAO = 2,
}

---How a draw reads a texture.
---@class Vela.SamplerState
---@field Filter Vela.TextureFilter
---@field Wrap Vela.TextureWrap
---@field ComparesDepth boolean
---@overload fun(): Vela.SamplerState
---@overload fun(Filter: Vela.TextureFilter, Wrap: Vela.TextureWrap, ComparesDepth?: boolean): Vela.SamplerState
Vela.SamplerState = {}

---@param other Vela.SamplerState
---@return boolean
function Vela.SamplerState:Equals(other) end

---@return Vela.TextureFilter
---@return Vela.TextureWrap
---@return boolean
function Vela.SamplerState:Deconstruct() end

---Single-precision helpers that MathF lacks.
---@class Vela.Scalar
---@field DegreesToRadians number
---@field RadiansToDegrees number
Vela.Scalar = {}

---Unlike Math.Clamp, tolerates limits in the wrong order.
---@param value number
---@param min number
---@param max number
---@return number
function Vela.Scalar.Clamp(value, min, max) end

---@param value number
---@return number
function Vela.Scalar.Clamp01(value) end

---Interpolates without leaving the range from from to to.
---@param from number
---@param to number
---@param t number
---@return number
function Vela.Scalar.Lerp(from, to, t) end

---Where the value lies between the two, as 0..1. An empty range gives 0.
---@param from number
---@param to number
---@param value number
---@return number
function Vela.Scalar.InverseLerp(from, to, value) end

---Wraps into 0..length, negative values too.
---@param value number
---@param length number
---@return number
function Vela.Scalar.Repeat(value, length) end

---Runs from 0 to length and back, over and over.
---@param value number
---@param length number
---@return number
function Vela.Scalar.PingPong(value, length) end

---The shortest turn between two angles, in degrees from -180 to 180.
---@param from number
---@param to number
---@return number
function Vela.Scalar.ShortestTurn(from, to) end

---True when the two differ by no more than rounding explains.
---@param a number
---@param b number
---@return boolean
function Vela.Scalar.IsNear(a, b) end

---A set of root objects that are loaded and unloaded together.
---@class Vela.Scene
---@field Active Vela.Scene The scene that new root objects join.
---@field Persistent Vela.Scene Holds the objects that survive a change of scene.
---@field Loaded Vela.Scene[] The active scene, then the ones added to it. The persistent scene is not among them.
---@field Name string
Vela.Scene = {}

---Opens a scene that holds copies of the given templates, and raises Application.SceneLoaded.
---@param name string
---@param roots Vela.SceneObject[]
---@param additive boolean
---@return Vela.Scene
function Vela.Scene.Open(name, roots, additive) end

---Destroys the scene's objects at once. Unloading the last scene leaves an empty one active.
function Vela.Scene:Unload() end

---@return Vela.SceneObject[]
function Vela.Scene:GetRoots() end

---A rectangle or a polygon on the ground. It tells the actions on its object when a tracked transform with the object's own tag enters or leaves. Nothing is said to leave when it, or the area, is destroyed.
---@class Vela.SceneArea : Vela.Behaviour
---@field points Vela.Vector2[]? The outline in the local x/z plane. After a change, call SceneArea.CheckIsRect and SceneArea.CalcRaduis.
---@field minY number The floor of the area's height band. No test uses it.
---@field maxY number The height of the outline, and of a point that is given without one.
---@overload fun(): Vela.SceneArea
Vela.SceneArea = {}

---Has every area watch a transform.
---@param t Vela.Transform
function Vela.SceneArea.AddObject(t) end

---Undoes one SceneArea.AddObject.
---@param t Vela.Transform?
function Vela.SceneArea.RemoveObject(t) end

function Vela.SceneArea.ClearObjects() end

---@param wpos Vela.Vector3
---@return boolean
---@overload fun(self: Vela.SceneArea, x: number, z: number): boolean
function Vela.SceneArea:Contains(wpos) end

---The edges are inside. The first point has to be the lower corner, and the third the upper one.
---@param point Vela.Vector2
---@return boolean
function Vela.SceneArea:PointInRect(point) end

---By the even-odd rule. A point on a right or a top edge may count as outside.
---@param point Vela.Vector2
---@return boolean
function Vela.SceneArea:PointInPolygen(point) end

---Finds out, and remembers, whether the outline runs (x0, y0), (x0, y1), (x1, y1), (x1, y0).
---@return boolean
function Vela.SceneArea:CheckIsRect() end

---Measures the circle outside which nothing needs testing, at the present rotation and scale.
function Vela.SceneArea:CalcRaduis() end

---@param t Vela.Transform
function Vela.SceneArea:OnObjectEnter(t) end

---@param t Vela.Transform
function Vela.SceneArea:OnObjectLeave(t) end

---Raises events, whose listeners can be stored with the scene, when something enters or leaves the area.
---@class Vela.SceneAreaAction : Vela.SceneAreaActionBase
---@field onEnter Vela.SceneAreaAction.SceneAreaEvent?
---@field onEnterArgs string
---@field onLeave Vela.SceneAreaAction.SceneAreaEvent?
---@field onLeaveArgs string
---@overload fun(): Vela.SceneAreaAction
Vela.SceneAreaAction = {}

---Carries the transform that crossed the outline, and the action's text.
---@class Vela.SceneAreaAction.SceneAreaEvent
---@field Listeners Vela.StoredListener[] Each method takes both values, or nothing. A target that is gone is passed over.
---@field Count integer
---@overload fun(): Vela.SceneAreaAction.SceneAreaEvent
Vela.SceneAreaAction.SceneAreaEvent = {}

---@param first Vela.Transform?
---@param second string?
function Vela.SceneAreaAction.SceneAreaEvent:Raise(first, second) end

---@param listener fun(arg1: Vela.Transform, arg2: string)
function Vela.SceneAreaAction.SceneAreaEvent:Add(listener) end

---@param listener fun(arg1: Vela.Transform, arg2: string)
function Vela.SceneAreaAction.SceneAreaEvent:Remove(listener) end

function Vela.SceneAreaAction.SceneAreaEvent:RemoveAll() end

---What happens at a SceneArea. It must be on the area's object by the time the area is created.
---@class Vela.SceneAreaActionBase : Vela.Behaviour
Vela.SceneAreaActionBase = {}

---@param t Vela.Transform
function Vela.SceneAreaActionBase:OnObjectEnter(t) end

---@param t Vela.Transform
function Vela.SceneAreaActionBase:OnObjectLeave(t) end

---Calls Lua functions, named by paths such as "Town.OnGate", with the transform that entered or left and a text.
---@class Vela.SceneAreaActionLua : Vela.SceneAreaActionBase
---@field onEnter string?
---@field onEnterArgs string
---@field onLeave string?
---@field onLeaveArgs string
---@field onEnterFunc fun(arg1: Vela.Transform, arg2: string)? Looked up at every use until the scripts have defined it, and kept from then on.
---@field onLeaveFunc fun(arg1: Vela.Transform, arg2: string)?
---@overload fun(): Vela.SceneAreaActionLua
Vela.SceneAreaActionLua = {}

---A stored scene. It keeps its roots as templates, and each opening makes copies of them.
---@class Vela.SceneAsset : Vela.EngineObject
Vela.SceneAsset = {}

---@param mode? Vela.SceneLoadMode
---@return Vela.Scene
function Vela.SceneAsset:Open(mode) end

---The base of the components that authoring tools read. At run time they hold their values and do nothing.
---@class Vela.SceneBuilder : Vela.Behaviour
---@overload fun(): Vela.SceneBuilder
Vela.SceneBuilder = {}

---Stores the scene objects of a scene.
---@class Vela.SceneCodec : Vela.AssetCodec
---@overload fun(): Vela.SceneCodec
Vela.SceneCodec = {}

---@param objects Vela.Engine.Assets.ObjectData[]
---@return Vela.AssetContent
function Vela.SceneCodec.Encode(objects) end

---Sets up a 3D scene's lighting when enabled: its ambient light and fogs, its baked shadow mask and world lightmap, its main light and the sky preset in force. While the dynamic sky is on it runs the cloud clocks and blends one preset into another over time, as SceneLightManager.SwitchSceneLight asks.
---@class Vela.SceneLightManager : Vela.Behaviour
---@field MainLightPath string Where a scene keeps its main directional light.
---@field _AmbientColor Vela.Color
---@field _AmbientIntensity number
---@field _SceneLightSideAmbientColor Vela.Color
---@field _SceneDarkSideAmbientColor Vela.Color
---@field useDynamicSky boolean Whether the presets and the cloud clocks are driven.
---@field _MainLightTrans Vela.Transform? The main directional light; found under SceneLightManager.MainLightPath on enabling when empty.
---@field _CurrentSceneLight Vela.SceneLightSetting?
---@field _TargetSceneLight Vela.SceneLightSetting? The preset that a switch without one goes to.
---@field testPlaySceneLightAni boolean Cleared whenever a blend ends or stops.
---@field sceneLightAniTime number Seconds that a switch without a time of its own takes; 0 or less switches at once.
---@field _FogColor Vela.Color
---@field _FogStartDistance number
---@field _FogEndDistance number
---@field _NearFogColor Vela.Color
---@field _NearFogParam Vela.Vector4 x: where the near fog starts, y: where it is whole. z and w are not read.
---@field _SunScatterFogColor Vela.Color
---@field _SunScatterRage number
---@field _SunScatterAreaRage number
---@field _SunScatterIntensity number
---@field _SceneHightFogColor Vela.Color
---@field _SceneHeightFogThreshold number
---@field _SceneHeightFogFearther number
---@field _SceneHeightFogIntensity number
---@field _SceneAOColor Vela.Color
---@field _BakeLightIntensity number
---@field _BakeShadowIntensity number
---@field worldSpaceLightMap Vela.Texture? A lightmap laid over the world from above.
---@field _WorldSpaceLightMapST Vela.Vector4 Its scale in xy and offset in zw; all zero keeps the scale and offset already set.
---@field Instance Vela.SceneLightManager? The manager enabled last, while it stays enabled.
---@overload fun(): Vela.SceneLightManager
Vela.SceneLightManager = {}

---Blends from the current preset to targetSceneLighting, or to SceneLightManager._TargetSceneLight without one, over time seconds, or SceneLightManager.sceneLightAniTime when that is not above 0. A switch during a blend keeps the time already gone and heads for the new target.
---@param targetSceneLighting Vela.SceneLightSetting?
---@param time number
function Vela.SceneLightManager:SwitchSceneLight(targetSceneLighting, time) end

---Writes the scene's lighting globals, finds the main light and writes the current preset over them.
function Vela.SceneLightManager:InitGloabalVariables() end

function Vela.SceneLightManager:Excute() end

---One look of a scene: its sky, sun and clouds, and optionally its fog, ambient light and baked-light factors. It does nothing by itself; SceneLightSetting.Init writes it out, whole or blended toward a second preset.
---@class Vela.SceneLightSetting : Vela.Behaviour
---@field _ES_TopFrontColor Vela.Color
---@field _ES_TopBackColor Vela.Color
---@field _ES_BottomFrontColor Vela.Color
---@field _ES_BottomBackColor Vela.Color
---@field _ES_SkyFrontAndBackBlendFactor number
---@field _ES_BottomColorHeight number
---@field _ES_HorizonHaloColor Vela.Color
---@field _ES_HorizonHaloIntensity number
---@field _ES_HorizonHaloHeight number
---@field _ES_SunDirection Vela.Transform? Its forward axis points from the sun into the scene.
---@field _ES_SunColor Vela.Color
---@field _ES_SunBrightness number
---@field _ES_SunSharpness number
---@field _ES_SunRimLightRadius number
---@field _ES_SunHaloSize number
---@field _ES_SunHaloColor Vela.Color
---@field _ES_SunHaloIntensity number
---@field _ES_CloudLightFrontColor Vela.Color
---@field _ES_CloudLightBackColor Vela.Color
---@field _ES_CloudDarkFrontColor Vela.Color
---@field _ES_CloudDarkBackColor Vela.Color
---@field _ES_CloudFrontAndBackBlendFactor number
---@field _ES_CloudCoverage number
---@field _ES_CloudAgePercent number
---@field _ES_CloudSunBrightenIntensity number
---@field _ES_CloudWispsCoverage number
---@field _ES_CloudWispsOpacity number
---@field setFogAndAmbient boolean Whether this preset also writes the fog, ambient, baked-light and occlusion values below.
---@field _AmbientColor Vela.Color
---@field _AmbientIntensity number
---@field _SceneLightSideAmbientColor Vela.Color
---@field _SceneDarkSideAmbientColor Vela.Color
---@field _FogColor Vela.Color
---@field _FogStartDistance number In scene units from the camera.
---@field _FogEndDistance number
---@field _NearFogColor Vela.Color
---@field _NearFogParam Vela.Vector4 x: where the near fog starts, y: where it is whole. z and w are not read.
---@field _SunScatterFogColor Vela.Color
---@field _SunScatterRage number
---@field _SunScatterAreaRage number
---@field _SunScatterIntensity number
---@field _SceneHightFogColor Vela.Color
---@field _SceneHeightFogThreshold number
---@field _SceneHeightFogFearther number
---@field _SceneHeightFogIntensity number
---@field _SceneAOColor Vela.Color
---@field _BakeLightIntensity number
---@field _BakeShadowIntensity number
---@field _RealTimeShadowIntensity number The shadow strength that the main light gets.
---@overload fun(): Vela.SceneLightSetting
Vela.SceneLightSetting = {}

---Writes this preset, or its blend toward target. Every value comes from the two presets alone, so growing fractions make a smooth change and a call without a target restores this preset exactly.
---@param mainlightTrans Vela.Transform?
---@param target Vela.SceneLightSetting?
---@param aniTime number
function Vela.SceneLightSetting:Init(mainlightTrans, target, aniTime) end

---The lighting that belongs to the scene as a whole.
---@class Vela.SceneLighting
---@field Sun Vela.Light?
---@field Skybox Vela.Material?
---@field Ambient Vela.Color The light that arrives equally from all directions, linear: the constant term of the ambient probe.
---@field ReflectionIntensity number
---@field SubtractiveShadowColor Vela.Color The sRGB colour of live shadows on baked lighting.
---@field Fog boolean Whether distance fog is drawn. It is linear: none at SceneLighting.FogStartDistance, all at the end.
---@field FogColor Vela.Color The sRGB colour of distance fog.
---@field FogStartDistance number The distance from the camera, in scene units, where distance fog begins.
---@field FogEndDistance number The distance from the camera where distance fog hides everything.
---@field Lightmaps Vela.LightmapData[] The baked lightmaps of the scene, in the order that renderers' lightmap indices count.
Vela.SceneLighting = {}

---What loading a scene does to those that are loaded already.
---@enum Vela.SceneLoadMode
Vela.SceneLoadMode = {
    Single = 0,
    Additive = 1,
}

---Loads a scene, and holds its archive open while it lives.
---@class Vela.SceneLoadTask : Vela.LoadTask
---@field updatePriority integer
---@overload fun(): Vela.SceneLoadTask
Vela.SceneLoadTask = {}

---Holds one scene at a time, each replacing the one before. The callback gets the scene's name.
---@class Vela.SceneLoader
---@field loadCallback fun(obj: string)? Gets each newly loaded object; null when the load failed.
---@field request Vela.SceneRequest? The handle of the current object.
---@field loadingRequest Vela.SceneRequest? The handle of the object that is on its way.
---@field updatePriority integer
---@overload fun(loadCallback: fun(obj: string)?): Vela.SceneLoader
Vela.SceneLoader = {}

---@param path string?
---@overload fun(self: Vela.SceneLoader, path: Vela.PathID)
function Vela.SceneLoader:Load(path) end

---@param path string?
---@return Vela.BaseRequest?
---@overload fun(self: Vela.SceneLoader, path: Vela.PathID): Vela.BaseRequest?
function Vela.SceneLoader:LoadAsync(path) end

function Vela.SceneLoader:StopLoad() end

function Vela.SceneLoader:Unload() end

function Vela.SceneLoader:Dispose() end

function Vela.SceneLoader:OnUpdate() end

---A scene that is being loaded. Nothing changes on the screen until the load completes.
---@class Vela.SceneLoading : Vela.BackgroundLoad
---@field Scene Vela.Scene? Null when the archive has no such scene, or the load was abandoned.
Vela.SceneLoading = {}

---Gives the scene up: one that is still on its way never appears, and one that has is unloaded.
function Vela.SceneLoading:Abandon() end

---A node of a scene: a transform and the components that give it a look and a behaviour.
---@class Vela.SceneObject : Vela.EngineObject
---@field Untagged string
---@field Components Vela.Component[] The transform, then the other components in the order they were added.
---@field Transform Vela.Transform
---@field Scene Vela.Scene
---@field IsTemplate boolean A template only serves to be instantiated: it is not drawn, gets no callbacks and is found by no search.
---@field IsActive boolean The object's own switch. Turning it off also stops everything below it.
---@field IsActiveInHierarchy boolean True when this object and all its ancestors are active, in a scene.
---@field Layer integer
---@field Tag string
---@overload fun(): Vela.SceneObject
---@overload fun(name: string): Vela.SceneObject
---@overload fun(name: string, parent: Vela.Transform?): Vela.SceneObject
Vela.SceneObject = {}

---Adds a component. On an active object its creation and enable callbacks run before this returns. A kind of transform replaces the present one, which is destroyed.
---@param type table
---@return Vela.Component
function Vela.SceneObject:AddComponent(type) end

---The first component of a class, a base class or an interface.
---@param type table
---@return Vela.Component?
function Vela.SceneObject:GetComponent(type) end

---@param type table
---@return Vela.Component[]
function Vela.SceneObject:GetComponents(type) end

---The first match on this object or below it, depth first.
---@param type table
---@param includeInactive? boolean
---@return Vela.Component?
function Vela.SceneObject:GetComponentInChildren(type, includeInactive) end

---Every match on this object and below it, depth first.
---@param type table
---@param includeInactive? boolean
---@return Vela.Component[]
function Vela.SceneObject:GetComponentsInChildren(type, includeInactive) end

---The nearest match on this object or an ancestor, active or not.
---@param type table
---@return Vela.Component?
function Vela.SceneObject:GetComponentInParent(type) end

---Makes an empty template, or a child of one.
---@param name string
---@param parent? Vela.Transform?
---@param transformType? table?
---@return Vela.SceneObject
function Vela.SceneObject.CreateTemplate(name, parent, transformType) end

---Finds an active object by name or by a path such as "Arm/Hand". A leading "/" starts at the roots.
---@param path string
---@return Vela.SceneObject?
function Vela.SceneObject.Find(path) end

---Copies this object and all below it, with their stored fields, keeping the local placement.
---@param parent? Vela.Transform?
---@param keepWorldPlacement? boolean
---@return Vela.SceneObject
---@overload fun(self: Vela.SceneObject, position: Vela.Vector3, rotation: Vela.Quaternion, parent?: Vela.Transform?): Vela.SceneObject
function Vela.SceneObject:Instantiate(parent, keepWorldPlacement) end

---Lets the object survive changes of scene. A child stays with its root, so for one this does nothing.
function Vela.SceneObject:MakePersistent() end

---@param type table
---@return Vela.Component
function Vela.SceneObject:AddMissingComponent(type) end

---A copy under the same parent, in the same place.
---@return Vela.SceneObject
function Vela.SceneObject:Clone() end

---Switches the game's and the UI's behaviours of that type, but no renderer, collider or the like.
---@param type table
---@param enabled boolean
function Vela.SceneObject:EnableComponents(type, enabled) end

---The renderer's own copy of a material, made on first access; null when there is no such material.
---@param index? integer
---@return Vela.Material?
function Vela.SceneObject:GetMaterial(index) end

---@param index? integer
---@return Vela.Material?
function Vela.SceneObject:GetSharedMaterial(index) end

---The component of that type that sits highest on the way from this object to its root.
---@param type table
---@return Vela.Component?
function Vela.SceneObject:GetRootComponent(type) end

---@param type table
---@return boolean
function Vela.SceneObject:HaveComponent(type) end

---Destroys the first component of that type; false when there is none.
---@param type table
---@return boolean
function Vela.SceneObject:RemoveComponent(type) end

---@param type table
function Vela.SceneObject:RemoveComponents(type) end

---Puts the object and everything below it on a layer.
---@param layer integer
function Vela.SceneObject:SetLayer(layer) end

---A handle on a loaded scene. Keep it while the scene is in use: it holds the scene's assets.
---@class Vela.SceneRequest : Vela.BaseRequest
---@field sceneName string?
Vela.SceneRequest = {}

---A handle that has failed already.
---@param group Vela.ResourceGroup?
---@param path Vela.PathID
---@param mode Vela.SceneLoadMode
---@param error string?
---@return Vela.SceneRequest
function Vela.SceneRequest.Error(group, path, mode, error) end

---Where one can walk in a 3D scene: a grid of tiles with type flags and heights, whose rows grow along +z. Authoring tools fill it and it is stored with the scene.
---@class Vela.SceneTileData : Vela.Behaviour
---@field MAX_HEIGHT number
---@field MIN_HEIGHT number
---@field DEFAULT_HEIGHT number
---@field HEIGHT_PRECISION number The world units in one step of SceneTileData.heights.
---@field instance Vela.SceneTileData? The most recently created component.
---@field blockType integer The flag bits of a blocked tile.
---@field tileSize number
---@field width integer
---@field height integer
---@field tiles integer[]? The type flags, row by row.
---@field heights integer[]? Ignored unless there is exactly one for each tile.
---@field minHeight number
---@field maxHeight number
---@field GUIDE_POINT_SIZE integer The edge of a block, in tiles.
---@field guidePointType integer The flag bits of tiles that should become guide points; 0 prefers none.
---@field guideWidth integer In blocks; 0 when there is no guide data.
---@field guideHeight integer
---@field guidePoints Vela.SceneTileData.GuidePoint[]? Row by row; null for a block in which one cannot walk.
---@field tempPath Vela.Int2[]
---@field useGuidePointDistance integer Below this Manhattan distance in tiles, a direct search is tried before the guide points.
---@field maxSearchTileStep integer The node limit of that direct search and of the shortcuts.
---@field direction8Move boolean True keeps every tile of a path; false keeps only the turning points.
---@overload fun(): Vela.SceneTileData
Vela.SceneTileData = {}

---Keeps the flags of the tiles that both sizes have. Heights and guide data stay as they are.
---@param w integer
---@param h integer
function Vela.SceneTileData:Resize(w, h) end

---@param ts number
function Vela.SceneTileData:SetTileSize(ts) end

---@param tx integer
---@param ty integer
---@return boolean
function Vela.SceneTileData:CheckRange(tx, ty) end

---0 outside the grid.
---@param tx integer
---@param ty integer
---@return integer
function Vela.SceneTileData:GetTileType(tx, ty) end

---@param tx integer
---@param ty integer
---@param type integer
function Vela.SceneTileData:SetTileType(tx, ty, type) end

---@param tx integer
---@param ty integer
---@param type integer
function Vela.SceneTileData:AddTileType(tx, ty, type) end

---@param tx integer
---@param ty integer
---@param type integer
function Vela.SceneTileData:RemoveTileType(tx, ty, type) end

---True when the tile has any bit of the type.
---@param tx integer
---@param ty integer
---@param type integer
---@return boolean
function Vela.SceneTileData:IsTileType(tx, ty, type) end

---@param tx integer
---@param ty integer
---@return boolean
function Vela.SceneTileData:IsBlock(tx, ty) end

---Where an authoring tool would note an undo step. The client has none.
---@param name string
function Vela.SceneTileData:RecordObject(name) end

---@param x number
---@param z number
---@return integer
---@return integer
---@overload fun(self: Vela.SceneTileData, position: Vela.Vector3): Vela.Int2
function Vela.SceneTileData:WorldToTile(x, z) end

---The centre of a tile, at its height.
---@param tx integer
---@param ty integer
---@return number
---@return number
---@return number
---@overload fun(self: Vela.SceneTileData, tile: Vela.Int2): number, number, number
function Vela.SceneTileData:TileToWorld(tx, ty) end

---@param tx integer
---@param ty integer
---@return number
function Vela.SceneTileData:GetTileHeight(tx, ty) end

---The ground's height at a point, blended between the centres of the three nearest tiles.
---@param x number
---@param z number
---@return number
function Vela.SceneTileData:GetHeight(x, z) end

---Writes the width, the height and the flags, each as 32 bits. Without a grid nothing is written.
---@param path string
function Vela.SceneTileData:Save(path) end

---Reads what SceneTileData.Save wrote, if the file exists. A bad file is an error and changes nothing.
---@param path string
function Vela.SceneTileData:Load(path) end

---@param gp Vela.SceneTileData.GuidePoint?
---@return boolean
function Vela.SceneTileData.IsValidGuidePoint(gp) end

---@return boolean
function Vela.SceneTileData:IsGuideDataEnabled() end

---@param gx integer
---@param gy integer
---@return Vela.SceneTileData.GuidePoint?
---@overload fun(self: Vela.SceneTileData, p: Vela.Int2): Vela.SceneTileData.GuidePoint?
function Vela.SceneTileData:GetGuidePoint(gx, gy) end

---@param tile Vela.Int2
---@return Vela.SceneTileData.GuidePoint?
function Vela.SceneTileData:GetGuidePointByTile(tile) end

---@param tile Vela.Int2
---@return boolean
function Vela.SceneTileData:IsGuidePointTile(tile) end

function Vela.SceneTileData:GenerateGuidePoints() end

---Walks a line until a tile passes the test. The line's last tile is never tested.
---@param x0 integer
---@param y0 integer
---@param x1 integer
---@param y1 integer
---@param func fun(x: integer, y: integer): boolean
---@return boolean
---@return integer
---@return integer
function Vela.SceneTileData.BresenhamTest(x0, y0, x1, y1, func) end

---True when the line between two tiles' centres crosses no blocked tile. The start itself is not tested.
---@param start Vela.Int2
---@param end_ Vela.Int2
---@return boolean
function Vela.SceneTileData:CheckLineMove(start, end_) end

---Adds a rule for steps onto tiles that have all bits of a type.
---@param type integer
---@param cost number
---@overload fun(type: integer, subType: integer, cost: number)
function Vela.SceneTileData.SetPathCost(type, cost) end

---The factor on the cost of a step.
---@param tile Vela.Int2
---@param direction Vela.Direction8
---@return number
function Vela.SceneTileData:GetPathCost(tile, direction) end

---Finds a way to a tile, or to within stopRange tiles of it.
---@param start Vela.Int2
---@param end_ Vela.Int2
---@param stopRange integer
---@return boolean
---@return Vela.Int2[]
---@overload fun(self: Vela.SceneTileData, x1: number, z1: number, x2: number, z2: number, stopRange: number): boolean, number[]
function Vela.SceneTileData:SearchPath(start, end_, stopRange) end

---The same in plain numbers. The path holds x and y of each tile.
---@param x1 integer
---@param y1 integer
---@param x2 integer
---@param y2 integer
---@param stopRange integer
---@return boolean
---@return integer[]
function Vela.SceneTileData:SearchTilePath(x1, y1, x2, y2, stopRange) end

---@alias Vela.SceneTileData.BresenhamTestFuncFunction fun(x: integer, y: integer): boolean
---@class Vela.SceneTileData.BresenhamTestFunc
Vela.SceneTileData.BresenhamTestFunc = {}

---@param x integer
---@param y integer
---@return boolean
function Vela.SceneTileData.BresenhamTestFunc:Invoke(x, y) end

---@param x integer
---@param y integer
---@param callback fun(ar: any)
---@param object any
---@return any
function Vela.SceneTileData.BresenhamTestFunc:BeginInvoke(x, y, callback, object) end

---@param result any
---@return boolean
function Vela.SceneTileData.BresenhamTestFunc:EndInvoke(result) end

---The tile that stands for a block.
---@class Vela.SceneTileData.GuidePoint
---@field INVALID_DISTANCE number
---@field x integer
---@field y integer
---@field distances number[]? By Direction8: the tiles to walk to that neighbour's guide point.
---@overload fun(): Vela.SceneTileData.GuidePoint
Vela.SceneTileData.GuidePoint = {}

---@class Vela.SceneTileData.PathCost
---@field type integer
---@field subType integer
---@field cost number
---@overload fun(): Vela.SceneTileData.PathCost
---@overload fun(type: integer, subType: integer, cost: number): Vela.SceneTileData.PathCost
Vela.SceneTileData.PathCost = {}

---@param other Vela.SceneTileData.PathCost
---@return boolean
function Vela.SceneTileData.PathCost:Equals(other) end

---@return integer
---@return integer
---@return number
function Vela.SceneTileData.PathCost:Deconstruct() end

---From block to block, along the links of their guide points.
---@class Vela.SceneTileData.SearchGuidePathMethod : Vela.AStarMethod
---@field data Vela.SceneTileData
---@field target Vela.Int2
---@overload fun(): Vela.SceneTileData.SearchGuidePathMethod
Vela.SceneTileData.SearchGuidePathMethod = {}

---From a tile to whichever guide tile is reached first, as straight as can be.
---@class Vela.SceneTileData.SearchNearestGuidePointMethod : Vela.AStarMethod
---@field data Vela.SceneTileData
---@overload fun(): Vela.SceneTileData.SearchNearestGuidePointMethod
Vela.SceneTileData.SearchNearestGuidePointMethod = {}

---From tile to tile.
---@class Vela.SceneTileData.SearchTilePathMethod : Vela.AStarMethod
---@field data Vela.SceneTileData
---@field target Vela.Int2
---@overload fun(): Vela.SceneTileData.SearchTilePathMethod
Vela.SceneTileData.SearchTilePathMethod = {}

---A timer that calls back a number of times, and then stays in place doing nothing.
---@class Vela.Schedule : Vela.Behaviour
---@field callback fun()?
---@field interval number In seconds. What a frame overshoots it by is dropped.
---@field loop integer How many calls to make; -1 for no end.
---@field currentTime number The seconds since the last call.
---@field currentLoop integer
---@overload fun(): Vela.Schedule
Vela.Schedule = {}

---@param callback fun()?
---@param interval number
---@param loop integer
---@return Vela.Schedule
function Vela.Schedule:SetTimer(callback, interval, loop) end

---The surface that the engine draws on, in pixels, with the origin at the bottom left.
---@class Vela.Screen
---@field Size Vela.Int2
---@field Width integer
---@field Height integer
---@field MaySleep boolean Whether the display may dim and sleep while the player is idle.
Vela.Screen = {}

---Asks the window for a size in pixels. The screen takes it at once; the window may then report another, such as what a full screen has.
---@param width integer
---@param height integer
---@param fullScreen boolean
function Vela.Screen.SetResolution(width, height, fullScreen) end

---For the host: the window has a new size. No side becomes less than 1.
---@param width integer
---@param height integer
function Vela.Screen.Resize(width, height) end

---The script reference and the editor's definitions file, written from what scripts can reach today.
---@class Vela.ScriptReference
---@field Folder string The reference's folder, from the repository's root.
---@field DefinitionsFile string The editor's definitions, inside ScriptReference.Folder.
Vela.ScriptReference = {}

---Every file of the reference, by its path inside ScriptReference.Folder.
---@return any
function Vela.ScriptReference.Files() end

---Writes the reference anew below a repository's root, dropping pages that no longer have a namespace.
---@param root string
function Vela.ScriptReference.Write(root) end

---One step of a camera's frame, with a command buffer of its own.
---@class Vela.ScriptablePass
---@field name string
Vela.ScriptablePass = {}

---@param scriptableRender Vela.ScriptableRender
function Vela.ScriptablePass:Init(scriptableRender) end

---Runs the pass for one camera, and whatever it has left recorded.
---@param context Vela.RenderContext
---@param status Vela.ContextStatus
---@return Vela.ContextStatus
function Vela.ScriptablePass:SetupAndExcute(context, status) end

function Vela.ScriptablePass:EndFrameRendering() end

---Releases what the pass keeps from frame to frame.
function Vela.ScriptablePass:Dispose() end

---Draws one camera after another: culls, binds its targets and runs the pass lists that it asks for.
---@class Vela.ScriptableRender
---@field context Vela.RenderContext
---@field camera Vela.Camera The camera being drawn.
---@field cameras Vela.Camera[] This frame's cameras, by depth.
---@field mainLightIndex integer The main light's index among the visible lights.
---@field colorTarget Vela.RenderTargetHandle The target that holds the picture now.
---@field depthTarget Vela.RenderTargetHandle
Vela.ScriptableRender = {}

---Executes a buffer now, and empties it if asked.
---@param command Vela.CommandBuffer
---@param isClear boolean
function Vela.ScriptableRender:CommitCommandBuffer(command, isClear) end

---Draws the picture through a material into the other colour target, which then holds the picture.
---@param status Vela.ContextStatus
---@param material? Vela.Material?
---@param pass? integer
function Vela.ScriptableRender:FullScreenBlit(status, material, pass) end

---Binds the camera's targets again after drawing elsewhere, and clears them to transparent black if asked.
---@param loadAction? Vela.LoadAction
---@param storeAction? Vela.StoreAction
---@param clearDepth? boolean
---@param clearColor? boolean
function Vela.ScriptableRender:ReSetRenderTarget(loadAction, storeAction, clearDepth, clearColor) end

---Moves a content rectangle within its parent, the view, by dragging and by the wheel. It does not clip: put a UiClip on the view.
---@class Vela.ScrollArea : Vela.UiBehaviour
---@field Content Vela.UiRect?
---@field ScrollsHorizontally boolean
---@field ScrollsVertically boolean
---@field IsElastic boolean Whether the content can be pulled past its end, and then springs back.
---@field SpringSeconds number The seconds in which the spring takes back about two thirds of the way.
---@field HasInertia boolean Whether the content keeps moving when it is let go.
---@field SpeedKeptPerSecond number The share of its speed that free content still has after a second.
---@field WheelStep number Units for each notch of the wheel.
---@field ValueChanged any Raised late in each frame in which the content has moved or a size has changed, with both positions.
---@field HorizontalPosition number 0 shows the content's left end and 1 its right. Setting it stops the movement on that axis.
---@field VerticalPosition number 1 shows the content's top and 0 its bottom. Setting it stops the movement on that axis.
---@field Velocity Vela.Vector2 The content's speed in units a second.
---@overload fun(): Vela.ScrollArea
Vela.ScrollArea = {}

---Scrolls just far enough to show a rectangle inside the content.
---@param item Vela.UiRect
function Vela.ScrollArea:Reveal(item) end

---@param eventData Vela.PointerEvent
function Vela.ScrollArea:OnInitializePotentialDrag(eventData) end

---@param eventData Vela.PointerEvent
function Vela.ScrollArea:OnBeginDrag(eventData) end

---@param eventData Vela.PointerEvent
function Vela.ScrollArea:OnDrag(eventData) end

---@param eventData Vela.PointerEvent
function Vela.ScrollArea:OnEndDrag(eventData) end

---@param eventData Vela.PointerEvent
function Vela.ScrollArea:OnScroll(eventData) end

---@enum Vela.ScrollType
Vela.ScrollType = {
    Horizontal = 0,
    Vertical = 1,
}

---A texture that an editing tool has picked, with the names it goes by.
---@class Vela.SelecctTexInfo
---@field m_tex Vela.Texture?
---@field m_szSpriteName string
---@field m_szAssetsName string
---@field m_szAtlasName string
---@field m_sprite Vela.Sprite?
---@overload fun(): Vela.SelecctTexInfo
Vela.SelecctTexInfo = {}

---The text twin of CSerialize: UTF-8 lines of a name, a colon and a value. The reader skips the names, so it must make the same calls in the same order as the writer. Reading never fails.
---@class Vela.SerializeText : Vela.Archive
---@overload fun(arType: Vela.SerializeType): Vela.SerializeText
---@overload fun(arType: Vela.SerializeType, pData: string?, nDataSize: integer): Vela.SerializeText
---@overload fun(arType: Vela.SerializeType, szFileName: string): Vela.SerializeText
Vela.SerializeText = {}

---The length of the data.
---@return integer
function Vela.SerializeText:GetBufferSize() end

---A count line, then one line named szKey for each text.
---@param szName string
---@param list string[]
---@param szKey string
---@return string[]
function Vela.SerializeText:SerializeArray(szName, list, szKey) end

---@param szName string
---@param value boolean
---@return boolean
---@overload fun(self: Vela.SerializeText, szName: string, value: integer): integer
---@overload fun(self: Vela.SerializeText, szName: string, value: integer): integer
---@overload fun(self: Vela.SerializeText, szName: string, value: integer): integer
---@overload fun(self: Vela.SerializeText, szName: string, value: number): number
---@overload fun(self: Vela.SerializeText, szName: string, value: number): number
---@overload fun(self: Vela.SerializeText, szName: string, value: Vela.Vector3): Vela.Vector3
---@overload fun(self: Vela.SerializeText, szName: string, value: Vela.Quaternion): Vela.Quaternion
---@overload fun(self: Vela.SerializeText, szName: string, value: Vela.Rect): Vela.Rect
---@overload fun(self: Vela.SerializeText, szName: string, value: Vela.Bounds): Vela.Bounds
---@overload fun(self: Vela.SerializeText, szName: string, value: string): string
---@overload fun(self: Vela.SerializeText, szName: string, value: integer[]?): integer[]
---@overload fun(self: Vela.SerializeText, szName: string, value: string[]?): string[]
function Vela.SerializeText:ReadWriteValue(szName, value) end

---@param szName string
---@param value boolean
---@overload fun(self: Vela.SerializeText, szName: string, value: integer)
---@overload fun(self: Vela.SerializeText, szName: string, value: integer)
---@overload fun(self: Vela.SerializeText, szName: string, value: integer)
---@overload fun(self: Vela.SerializeText, szName: string, value: number)
---@overload fun(self: Vela.SerializeText, szName: string, value: number)
---@overload fun(self: Vela.SerializeText, szName: string, value: string?)
---@overload fun(self: Vela.SerializeText, szName: string, values: integer[]?)
---@overload fun(self: Vela.SerializeText, szName: string, value: Vela.Vector3)
---@overload fun(self: Vela.SerializeText, szName: string, value: Vela.Quaternion)
---@overload fun(self: Vela.SerializeText, szName: string, value: Vela.Rect)
---@overload fun(self: Vela.SerializeText, szName: string, value: Vela.Bounds)
---@overload fun(self: Vela.SerializeText, szName: string, values: string[]?)
function Vela.SerializeText:Write(szName, value) end

---@param szName string
---@param value boolean
---@return boolean
---@overload fun(self: Vela.SerializeText, szName: string, value: integer): integer
---@overload fun(self: Vela.SerializeText, szName: string, value: integer): integer
---@overload fun(self: Vela.SerializeText, szName: string, value: integer): integer
---@overload fun(self: Vela.SerializeText, szName: string, value: number): number
---@overload fun(self: Vela.SerializeText, szName: string, value: number): number
---@overload fun(self: Vela.SerializeText, szName: string, value: string): string
---@overload fun(self: Vela.SerializeText, szName: string, values: integer[]?): integer[]
---@overload fun(self: Vela.SerializeText, szName: string, values: string[]?): string[]
---@overload fun(self: Vela.SerializeText, szName: string, value: Vela.Vector3): Vela.Vector3
---@overload fun(self: Vela.SerializeText, szName: string, value: Vela.Quaternion): Vela.Quaternion
---@overload fun(self: Vela.SerializeText, szName: string, value: Vela.Bounds): Vela.Bounds
---@overload fun(self: Vela.SerializeText, szName: string, value: Vela.Rect): Vela.Rect
function Vela.SerializeText:Read(szName, value) end

---The direction of an archive. Every mode but SerializeType.read writes.
---@enum Vela.SerializeType
Vela.SerializeType = {
    read = 0,
    write = 1,
    append = 2,
}

---The base of assets that are nothing but their stored fields.
---@class Vela.SettingsAsset : Vela.EngineObject
Vela.SettingsAsset = {}

---Stores a settings asset of any class by its stored fields.
---@class Vela.SettingsCodec : Vela.AssetCodec
---@overload fun(): Vela.SettingsCodec
Vela.SettingsCodec = {}

---@param type table
---@param fields Vela.RecordData
---@return Vela.AssetContent
function Vela.SettingsCodec.Encode(type, fields) end

---JSON for settings records: each public field is the key of exactly its name. A missing key keeps the field's default, an unknown one is ignored, and text that does not fit raises a JsonException.
---@class Vela.SettingsJson
Vela.SettingsJson = {}

---Adds type information made at compile time, asked before reflection. It reads and writes exactly as reflection does, but spares a record's first use the building of converters and field accessors at run time. A type read before its information was added keeps what reflection made of it. Adding the same information again changes nothing.
---@param types any
function Vela.SettingsJson.AddGeneratedTypes(types) end

---Overwrites the fields that the text gives a value. On an error nothing is changed.
---@param json string
---@param target any
function Vela.SettingsJson.ReadInto(json, target) end

---The record's public fields; enumerations are written as numbers.
---@param settings any
---@param indented? boolean
---@return string
function Vela.SettingsJson.Write(settings, indented) end

---A shader file: its properties, its queue and its passes. docs/shaders.md describes the format.
---@class Vela.Shader : Vela.GraphicsResource
---@field Error Vela.Shader Draws magenta. It stands in for a shader that is missing or does not compile.
---@field Source string
---@field IsBuiltIn boolean Whether it ships inside the program, so that stored data refers to it by name.
---@field Queue integer
---@field Properties Vela.ShaderProperty[]
---@overload fun(source: string): Vela.Shader
Vela.Shader = {}

---The built-in shader of that name. Shaders from archives are not searched.
---@param name string?
---@return Vela.Shader?
function Vela.Shader.Find(name) end

---Like Shader.Find, but a missing shader is logged and replaced by Shader.Error.
---@param name string
---@return Vela.Shader
function Vela.Shader.Require(name) end

---Checks a shader file without creating anything, on any thread, and gives its name.
---@param source string
---@return string
function Vela.Shader.Validate(source) end

---@param id integer
---@return Vela.ShaderProperty?
function Vela.Shader:FindProperty(id) end

---@param tag Vela.PassTag
---@return boolean
function Vela.Shader:HasPass(tag) end

---Compiles now what a draw with these keywords would compile on first use. Without a device it does nothing.
---@param keywords string[]
function Vela.Shader:WarmUp(keywords) end

---Stores a shader as its source text.
---@class Vela.ShaderCodec : Vela.AssetCodec
---@overload fun(): Vela.ShaderCodec
Vela.ShaderCodec = {}

---@param source string
---@return Vela.AssetContent
function Vela.ShaderCodec.Encode(source) end

---Makes the shaders of an archive findable by name, and compiles their variants ahead of the first draw.
---@class Vela.ShaderEx
Vela.ShaderEx = {}

---@param bundle Vela.AssetArchive
function Vela.ShaderEx.Init(bundle) end

---@param bundle Vela.AssetArchive
function Vela.ShaderEx.WarmUp(bundle) end

---Registers every shader of the archive. They stay alive when the archive is unloaded.
---@param bundle Vela.AssetArchive
function Vela.ShaderEx.RegistShaders(bundle) end

---ShaderEx.Init as a routine, which reports its progress from 0 to 1.
---@param bundle Vela.AssetArchive
---@param onProgress? fun(obj: number)?
---@return any
function Vela.ShaderEx.InitAsync(bundle, onProgress) end

---Warms up one variant collection a frame. Its progress stops one step short of 1.
---@param bundle Vela.AssetArchive
---@param onProgress? fun(obj: number)?
---@return any
function Vela.ShaderEx.WramUpAsync(bundle, onProgress) end

---The built-in shader of that name, or else the registered one.
---@param name string?
---@return Vela.Shader?
function Vela.ShaderEx.Find(name) end

---Every texture property of the engine is two-dimensional.
---@param shader Vela.Shader
---@param propertyIndex integer
---@return boolean
function Vela.ShaderEx.IsTexutre2DProperty(shader, propertyIndex) end

---@param keyword string
---@param enabled boolean
function Vela.ShaderEx.SetShaderKeyworkdEnable(keyword, enabled) end

---A shader's text is malformed or does not compile.
---@class Vela.ShaderException
---@overload fun(message: string): Vela.ShaderException
Vela.ShaderException = {}

---The values and keywords that hold for all shaders. They last across cameras and frames.
---@class Vela.ShaderGlobals
Vela.ShaderGlobals = {}

---@param id integer
---@param value number
function Vela.ShaderGlobals.SetFloat(id, value) end

---@param id integer
---@param value Vela.Vector4
function Vela.ShaderGlobals.SetVector(id, value) end

---Sets an sRGB colour, which shaders see linear.
---@param id integer
---@param color Vela.Color
function Vela.ShaderGlobals.SetColor(id, color) end

---@param id integer
---@param matrix Vela.Matrix4
function Vela.ShaderGlobals.SetMatrix(id, matrix) end

---Sets a `vec4` array, which ShaderGlobals.GetNumbers reads back.
---@param id integer
---@param values Vela.Vector4[]
function Vela.ShaderGlobals.SetVectorArray(id, values) end

---@param id integer
---@param texture Vela.Texture?
function Vela.ShaderGlobals.SetTexture(id, texture) end

---@param id integer
---@return number
function Vela.ShaderGlobals.GetFloat(id) end

---@param id integer
---@return Vela.Vector4
function Vela.ShaderGlobals.GetVector(id) end

---The numbers of a value as shaders see them, until it is next set: this is how to read a matrix or an array.
---@param id integer
---@return number[]
function Vela.ShaderGlobals.GetNumbers(id) end

---The texture that shaders sample: null once it has been destroyed or released.
---@param id integer
---@return Vela.Texture?
function Vela.ShaderGlobals.GetTexture(id) end

---@param keyword string
---@param isEnabled boolean
function Vela.ShaderGlobals.SetKeyword(keyword, isEnabled) end

---@param keyword string
---@return boolean
function Vela.ShaderGlobals.IsKeywordEnabled(keyword) end

---The process-wide numbers of shader property names, keywords and pass tags. An id is never 0 or negative.
---@class Vela.ShaderId
---@field MainTexture integer
---@field Color integer
Vela.ShaderId = {}

---The id of a name. Any thread may ask.
---@param name string
---@return integer
function Vela.ShaderId.Of(name) end

---The name behind an id; empty for a number that ShaderId.Of never gave.
---@param id integer
---@return string
function Vela.ShaderId.NameOf(id) end

---The built-in shaders and includes: the *.shader and *.glsl resources of the assemblies that were added.
---@class Vela.ShaderLibrary
---@field Names string[] The names of all built-in shaders.
Vela.ShaderLibrary = {}

---Makes an assembly's embedded shaders known. Loaded assemblies that use the engine are added unasked.
---@param assembly any
function Vela.ShaderLibrary.Add(assembly) end

---A property that a shader declares for its materials, with its default.
---@class Vela.ShaderProperty
---@field Name string
---@field Kind Vela.PropertyKind
---@field DefaultValue Vela.Vector4
---@field DefaultTexture Vela.NeutralTexture
---@field Id integer
---@overload fun(Name: string, Kind: Vela.PropertyKind, DefaultValue: Vela.Vector4, DefaultTexture: Vela.NeutralTexture): Vela.ShaderProperty
Vela.ShaderProperty = {}

---@param other Vela.ShaderProperty?
---@return boolean
function Vela.ShaderProperty:Equals(other) end

---@return Vela.ShaderProperty
Vela.ShaderProperty["<Clone>$"] = function(self) end

---@return string
---@return Vela.PropertyKind
---@return Vela.Vector4
---@return Vela.NeutralTexture
function Vela.ShaderProperty:Deconstruct() end

---An asset that lists shader variants to compile ahead of their first use.
---@class Vela.ShaderVariantCollection : Vela.EngineObject
---@field Variants any[]
---@field IsWarmedUp boolean
---@overload fun(): Vela.ShaderVariantCollection
Vela.ShaderVariantCollection = {}

---@param shader Vela.Shader
---@param ... string
function Vela.ShaderVariantCollection:Add(shader, ...) end

function Vela.ShaderVariantCollection:WarmUp() end

---Stores a list of shaders, each with the keywords of a variant to compile ahead of time.
---@class Vela.ShaderVariantsCodec : Vela.AssetCodec
---@overload fun(): Vela.ShaderVariantsCodec
Vela.ShaderVariantsCodec = {}

---@param variants any[]
---@return Vela.AssetContent
function Vela.ShaderVariantsCodec.Encode(variants) end

---How a directional light sees one cascade.
---@class Vela.ShadowCascade
---@field View Vela.Matrix4
---@field Projection Vela.Matrix4
---@field Split Vela.ShadowSplit
---@overload fun(): Vela.ShadowCascade
---@overload fun(View: Vela.Matrix4, Projection: Vela.Matrix4, Split: Vela.ShadowSplit): Vela.ShadowCascade
Vela.ShadowCascade = {}

---@param other Vela.ShadowCascade
---@return boolean
function Vela.ShadowCascade:Equals(other) end

---@return Vela.Matrix4
---@return Vela.Matrix4
---@return Vela.ShadowSplit
function Vela.ShadowCascade:Deconstruct() end

---Gives a character's skinned meshes a shadow material as a second material, and takes it away again.
---@class Vela.ShadowController : Vela.Behaviour
---@field skinnedMeshes Vela.SkinnedRenderer[]
---@field Meshes Vela.MeshRenderer[] Kept with the template for the authoring tools; the shadow goes only on ShadowController.skinnedMeshes.
---@overload fun(): Vela.ShadowController
Vela.ShadowController = {}

---Appends the shadow to each mesh that has at most one material and not the shadow already, so a second call adds nothing, also to a mesh that had no material. A mesh with two or more materials is left as it is.
---@param shadow Vela.Material
function Vela.ShadowController:AddShadow(shadow) end

---Takes off the shadow that ShadowController.AddShadow appended, from each mesh where it is not the only material. A mesh's own second material stays.
function Vela.ShadowController:RemoveShadow() end

---The shadow of one part.
---@class Vela.ShadowData
---@field ShadowUvGoTrans Vela.Transform
---@field ShadowSprite Vela.CSSpriteBase
---@overload fun(sprite: Vela.CSSpriteBase): Vela.ShadowData
Vela.ShadowData = {}

---@enum Vela.ShadowResolution
Vela.ShadowResolution = {
    _256 = 256,
    _512 = 512,
    _1024 = 1024,
    _2048 = 2048,
    _4096 = 4096,
}

---The part of the world that one cascade covers.
---@class Vela.ShadowSplit
---@field Sphere Vela.Vector4 Centre and radius of the sphere in which the cascade gives shadows.
---@field Planes Vela.Frustum The volume whose casters are drawn into it.
---@overload fun(): Vela.ShadowSplit
---@overload fun(Sphere: Vela.Vector4, Planes: Vela.Frustum): Vela.ShadowSplit
Vela.ShadowSplit = {}

---@param other Vela.ShadowSplit
---@return boolean
function Vela.ShadowSplit:Equals(other) end

---@return Vela.Vector4
---@return Vela.Frustum
function Vela.ShadowSplit:Deconstruct() end

---@enum Vela.ShadowmapBufferBits
Vela.ShadowmapBufferBits = {
    _0 = 0,
    _16 = 16,
    _24 = 24,
    _32 = 32,
}

---Makes simple meshes of unit size about the origin, with normals and texture coordinates. Each call gives a new one.
---@class Vela.Shapes
Vela.Shapes = {}

---A square in the xy plane that faces −z, towards a camera that is not turned.
---@return Vela.Mesh
function Vela.Shapes.Quad() end

---A square in the xz plane that faces up.
---@return Vela.Mesh
function Vela.Shapes.Floor() end

---@return Vela.Mesh
function Vela.Shapes.Cube() end

---A sphere of diameter 1.
---@param rings? integer
---@return Vela.Mesh
function Vela.Shapes.Sphere(rings) end

---A cell that aiManager has reached.
---@class Vela.SignData
---@field pathPoint Vela.PathPoint
---@field fibNode integer The node's entry in its finder's heap, where it has the same number as in the finder's pool.
---@field f integer The sum of SignData.g and SignData.h.
---@field g integer The penalties paid since the start.
---@field h integer The estimate of what is left.
---@field dir integer The direction in which the next step is free of the turn penalty.
---@field parent Vela.SignData?
---@overload fun(fibNode: integer): Vela.SignData
Vela.SignData = {}

---A signal that carries nothing.
---@class Vela.Signal
---@field Count integer
---@overload fun(): Vela.Signal
Vela.Signal = {}

function Vela.Signal:Raise() end

---@param listener fun()
function Vela.Signal:Add(listener) end

---@param listener fun()
function Vela.Signal:Remove(listener) end

function Vela.Signal:RemoveAll() end

---A camera that WASD or the arrow keys drive at a fixed height above the ground. It goes only where there is ground.
---@class Vela.SimpleCameraMove : Vela.Behaviour
---@field height number
---@field moveSpeed number In units a second.
---@field rotateSpeed number In degrees a second.
---@overload fun(): Vela.SimpleCameraMove
Vela.SimpleCameraMove = {}

---Moves above the ground at a position. Without ground there, nothing moves.
---@param position Vela.Vector3
function Vela.SimpleCameraMove:RefreshHeight(position) end

---The bones of a body template by name, listed when the template is prepared, so they need not be searched.
---@class Vela.SkinnedMeshBoneData : Vela.Component
---@field boneNames string[]?
---@field boneTfs Vela.Transform[]? The transform of each of SkinnedMeshBoneData.boneNames.
---@overload fun(): Vela.SkinnedMeshBoneData
Vela.SkinnedMeshBoneData = {}

---Lists every transform on and below this object, inactive ones too, in hierarchy order.
function Vela.SkinnedMeshBoneData:Init() end

---Marks a skinned mesh for the authoring tools' lightmap bake. It does nothing at run time.
---@class Vela.SkinnedMeshLightMap : Vela.Behaviour
---@overload fun(): Vela.SkinnedMeshLightMap
Vela.SkinnedMeshLightMap = {}

---A skinned part of a GameModel, such as a garment, whose renderers are bound to the body's bones by name. While it shows, it stands in for the body's own part of the same name.
---@class Vela.SkinnedMeshModel : Vela.ModelLoader
---@field name string
---@field hideDefaultModel boolean Keeps the body's own part hidden even while this part shows nothing.
---@overload fun(name: string, model: Vela.Transform?, callback: fun(obj: Vela.SceneObject)?): Vela.SkinnedMeshModel
Vela.SkinnedMeshModel = {}

---@param target Vela.GameModel
function Vela.SkinnedMeshModel:Attach(target) end

---Shows or hides the body's own part, and binds every skinned renderer of the instance to the body's bones.
function Vela.SkinnedMeshModel:Refresh() end

---Values that override the part's materials, kept across reloads.
---@return Vela.PropertyBlock
function Vela.SkinnedMeshModel:BeginChangeMaterial() end

function Vela.SkinnedMeshModel:EndChangeMaterial() end

---The renderers of the instance, or of the body's own part while there is no instance; active ones only.
---@param list Vela.Renderer[]
function Vela.SkinnedMeshModel:GetRenderers(list) end

---Gives the first skinned mesh below it, when it starts, the lightmap slot and area that the baker gave the static renderer it stands for, which a skinned mesh does not get by itself.
---@class Vela.SkinnedMeshRenderLightMap : Vela.Behaviour
---@field m_RendererInfo Vela.RendererData?
---@overload fun(): Vela.SkinnedMeshRenderLightMap
Vela.SkinnedMeshRenderLightMap = {}

---The names of a skinned renderer's bones, kept when a part template is prepared, so the part can be bound to any body's skeleton without bones of its own.
---@class Vela.SkinnedMeshRendererData : Vela.Component
---@field rootBoneName string?
---@field boneNames string[]? One for each bone slot of the renderer, in its order.
---@overload fun(): Vela.SkinnedMeshRendererData
Vela.SkinnedMeshRendererData = {}

---The names of the bones, null for a missing one; empty when the renderer has none.
---@param renderer Vela.SkinnedRenderer
---@return string[]
function Vela.SkinnedMeshRendererData.GetBoneNames(renderer) end

---@param bone Vela.Transform?
---@return string?
function Vela.SkinnedMeshRendererData.GetBoneName(bone) end

---The first transform of that name below the parent, depth first; null for an empty name.
---@param parent Vela.Transform
---@param name string?
---@return Vela.Transform?
function Vela.SkinnedMeshRendererData.GetBone(parent, name) end

---@param renderer Vela.SkinnedRenderer
function Vela.SkinnedMeshRendererData:Save(renderer) end

---Gives the renderer the bones of those names below a parent.
---@param renderer Vela.SkinnedRenderer
---@param parent Vela.Transform
function Vela.SkinnedMeshRendererData:Load(renderer, parent) end

---Draws a mesh that bends with its bones. The bones alone place it; the GPU moves the vertices, in every pass.
---@class Vela.SkinnedRenderer : Vela.Renderer
---@field SharedMesh Vela.Mesh? The mesh, which other renderers may use too. Without bone weights it is drawn rigid, at this transform.
---@field RootBone Vela.Transform? The one of the SkinnedRenderer.Bones that stands in for those that are missing.
---@field Bones Vela.Transform[] One for each bind pose of the mesh; entries may be empty. The array is copied both ways.
---@field Bounds Vela.Bounds Follows the pose, so a figure is not culled while any part of it is in view.
---@overload fun(): Vela.SkinnedRenderer
Vela.SkinnedRenderer = {}

---Sets the SkinnedRenderer.Bones from a span, into the array that the renderer has when it is as long.
---@param bones Vela.Transform[]
function Vela.SkinnedRenderer:SetBones(bones) end

---Bakes clips of a skinned figure into a SkinningAnimationConfig: it poses the figure at every frame of every clip and writes each bone's matrix, from the mesh at rest into the figure, as three texels of a float texture.
---@class Vela.SkinningAnimationBaker
---@field ShaderName string The name of the shader that the baked meshes' materials use.
---@field TextureWidth integer The texture's width in texels; records run on from one row into the next.
Vela.SkinningAnimationBaker = {}

---Bakes the named clips of the figure's ClipPlayer at fps frames a second, for every SkinnedRenderer below it. The figure is left in the last pose baked.
---@param figure Vela.SceneObject
---@param clipNames string[]
---@param fps integer
---@return Vela.SkinningAnimationConfig
function Vela.SkinningAnimationBaker.Bake(figure, clipNames, fps) end

---A bake of a figure's clips into a texture of bone matrices, and the meshes and materials that draw it. Every frame of every clip is a record of SkinningAnimationConfig.boneSize × 3 texels, one run of three for each bone.
---@class Vela.SkinningAnimationConfig : Vela.SettingsAsset
---@field boneSize integer Bones in each frame record.
---@field fps integer Frames a second of every clip.
---@field animationConfigs Vela.SkinningAnimationConfig.AnimationCilpConfig[] The clips; a player knows a clip by its place here.
---@field meshConfigs Vela.SkinningAnimationConfig.MeshConfig[]
---@field animatorTexture Vela.Texture? The bone matrices, as linear texels from the bottom left, row after row.
---@field boneConfigs Vela.SkinningAnimationConfig.BoneConfig[]
---@field positions Vela.Vector3[]
---@field rotations Vela.Quaternion[]
---@field localScales Vela.Vector3[]
---@field matrix4x4s Vela.Matrix4[]
---@field bindposes Vela.Matrix4[]
---@overload fun(): Vela.SkinningAnimationConfig
---@overload fun(animatorTexture: Vela.Texture, meshConfigs: Vela.SkinningAnimationConfig.MeshConfig[], matrix4x4s: Vela.Matrix4[], animationConfigs: Vela.SkinningAnimationConfig.AnimationCilpConfig[], boneSize: integer, fps: integer, boneConfigs: Vela.SkinningAnimationConfig.BoneConfig[]): Vela.SkinningAnimationConfig
Vela.SkinningAnimationConfig = {}

---The place of the clip of that name among SkinningAnimationConfig.animationConfigs, or −1. Of two with one name, the later.
---@param name string
---@return integer
function Vela.SkinningAnimationConfig:GetAnimatorId(name) end

---One baked clip.
---@class Vela.SkinningAnimationConfig.AnimationCilpConfig
---@field id integer
---@field name string
---@field animFPS integer
---@field animFrameLength integer Frames in the clip.
---@field startIndex integer The texel where the clip's first frame record starts.
---@overload fun(): Vela.SkinningAnimationConfig.AnimationCilpConfig
---@overload fun(name: string, animFPS: integer, animFrameLength: integer, startIndex: integer, id: integer): Vela.SkinningAnimationConfig.AnimationCilpConfig
Vela.SkinningAnimationConfig.AnimationCilpConfig = {}

---One bone of the bake: where it lay below the figure, its place in a frame record and its bind pose.
---@class Vela.SkinningAnimationConfig.BoneConfig
---@field transformPath string
---@field boneIndex integer
---@field bindpose Vela.Matrix4
---@overload fun(): Vela.SkinningAnimationConfig.BoneConfig
Vela.SkinningAnimationConfig.BoneConfig = {}

---A mesh prepared for skinning from the texture, and its material.
---@class Vela.SkinningAnimationConfig.MeshConfig
---@field name string
---@field newMesh Vela.Mesh?
---@field material Vela.Material?
---@overload fun(): Vela.SkinningAnimationConfig.MeshConfig
Vela.SkinningAnimationConfig.MeshConfig = {}

---@enum Vela.SliceLoadState
Vela.SliceLoadState = {
    unloading = 0,
    loading = 1,
    inused = 2,
    unused = 3,
    failed = 4,
}

---One 512-pixel square of the live map's background.
---@class Vela.SliceSprite : Vela.GroundPatch
---@overload fun(row: integer, col: integer, index: integer, parent: Vela.Transform?): Vela.SliceSprite
Vela.SliceSprite = {}

---@class Vela.SliceSpriteCache : Vela.GroundPatchCache
---@overload fun(): Vela.SliceSpriteCache
Vela.SliceSpriteCache = {}

---@return Vela.SliceSpriteCache
function Vela.SliceSpriteCache.Inst() end

---A new object, or a used one that stays hidden until its picture arrives.
---@param name string
---@param parent Vela.Transform?
---@return Vela.SceneObject
function Vela.SliceSpriteCache:GetSliceGameObject(name, parent) end

---What draws are sorted by, from the strongest criterion to the weakest. Ties go to the older renderer.
---@enum Vela.SortCriteria
Vela.SortCriteria = {
    None = 0,
    SortingLayer = 1,
    RenderQueue = 2,
    BackToFront = 4,
    QuantizedFrontToBack = 8,
    StateChanges = 16,
    CommonTransparent = 23,
    CanvasOrder = 32,
    CommonOpaque = 59,
}

---A decoded sound, ready for a SoundSource to play.
---@class Vela.SoundClip : Vela.EngineObject
---@field Length number In seconds.
---@field Channels integer
---@field SampleRate integer
---@field SizeInBytes integer
Vela.SoundClip = {}

---Makes a clip of a WAV, Ogg or MP3 file. Null when the file is cut, damaged or not of that encoding.
---@param file string
---@param encoding? Vela.SoundEncoding
---@return Vela.SoundClip?
function Vela.SoundClip.Decode(file, encoding) end

---Stores a sound as the file it came from, which is smaller than its samples, and decodes it on loading.
---@class Vela.SoundCodec : Vela.AssetCodec
---@overload fun(): Vela.SoundCodec
Vela.SoundCodec = {}

---@param file string
---@return Vela.AssetContent
function Vela.SoundCodec.Encode(file) end

---How a sound file is encoded.
---@enum Vela.SoundEncoding
Vela.SoundEncoding = {
    Unknown = 0,
    Wav = 1,
    Ogg = 2,
    Mp3 = 3,
}

---The ears for positional sounds. Of several, the one enabled last hears; without any, the world's origin does.
---@class Vela.SoundListener : Vela.Behaviour
---@overload fun(): Vela.SoundListener
Vela.SoundListener = {}

---Plays one clip at a time, and only when told to. It stops when it is disabled. An object can carry several.
---@class Vela.SoundSource : Vela.Behaviour
---@field Clip Vela.SoundClip? Setting another clip stops the source.
---@field Loops boolean
---@field Volume number From 0 to 1.
---@field SpatialBlend number 0 plays the clip as it is; 1 places it at this object, panned and weakened by distance.
---@field FullVolumeDistance number Beyond this distance from the listener, a positional sound halves with each doubling of the distance.
---@field Time number The position in the clip, in seconds.
---@field IsPlaying boolean False while paused, and once a clip that does not loop has ended.
---@overload fun(): Vela.SoundSource
Vela.SoundSource = {}

---Starts from SoundSource.Time, which resumes after a pause; a source that is playing starts over.
function Vela.SoundSource:Play() end

function Vela.SoundSource:Pause() end

---Stops and rewinds.
function Vela.SoundSource:Stop() end

---Connects the sources to the mixer, and the mixer to the sound device or, without one, to the clock.
---@class Vela.SoundSystem
Vela.SoundSystem = {}

---Receives each block that is mixed while there is no sound device.
---@param handler fun(obj: any)
function Vela.SoundSystem.add_Mixed(handler) end

---Receives each block that is mixed while there is no sound device.
---@param handler fun(obj: any)
function Vela.SoundSystem.remove_Mixed(handler) end

---A ball. It stays round under uneven scale, taking the largest of the three.
---@class Vela.SphereCollider : Vela.Collider
---@field Center Vela.Vector3
---@field Radius number
---@overload fun(): Vela.SphereCollider
Vela.SphereCollider = {}

---A named rectangle of a texture, with a pivot and a size in world units.
---@class Vela.Sprite : Vela.EngineObject
---@field DefaultPixelsPerUnit number
---@field Texture Vela.Texture
---@field Rect Vela.Rect
---@field Pivot Vela.Vector2 In pixels, from the rectangle's bottom left.
---@field PixelsPerUnit number
---@field Border Vela.Vector4 The left, bottom, right and top margins, in pixels.
---@field IsPacked boolean Whether a tool packed the sprite into an atlas with others.
---@field UvRect Vela.Rect The rectangle in texture coordinates.
---@field LocalRect Vela.Rect The rectangle in units, about the pivot.
---@field Bounds Vela.Bounds
---@overload fun(texture: Vela.Texture, rect: Vela.Rect, pivot: Vela.Vector2, pixelsPerUnit?: number, border?: Vela.Vector4): Vela.Sprite
---@overload fun(texture: Vela.Texture): Vela.Sprite
Vela.Sprite = {}

---A flip-book on the UI image or the sprite renderer of its object. It plays while it is enabled.
---@class Vela.SpriteAnimation : Vela.Behaviour
---@field sprites Vela.Sprite[]?
---@field frameRate integer Frames per second.
---@field loop integer The number of loops; 0 or less plays without end.
---@field interval number Extra seconds for each loop, spread over its frames.
---@field nativeSize boolean Gives a UI image the size and the pivot of each frame.
---@field callback fun()? Called once after the last loop; play then starts over without end.
---@field OnComplete fun()? Called when the loops are used up.
---@overload fun(): Vela.SpriteAnimation
Vela.SpriteAnimation = {}

---@param sprites Vela.Sprite[]?
---@param frameRate number
function Vela.SpriteAnimation:SetSprite(sprites, frameRate) end

---@param len integer
function Vela.SpriteAnimation:CreateNewSprites(len) end

---Shows the first frame and plays.
function Vela.SpriteAnimation:StartFrame() end

---Shows the last frame and stops.
function Vela.SpriteAnimation:LastFrame() end

---The frames of one action of one model. A frame's name holds its direction between underscores: "run_3_0".
---@class Vela.SpriteAtlas
---@field name string
---@field action string
---@field model integer
---@field Atlas Vela.Sprite[] The frames in load order.
---@field KAtlas any The frames by name.
---@field dir integer The direction whose frames are wanted.
---@field FirstName string The name of the first frame of the wanted direction, or else of the very first. Setting it does nothing.
---@field MainMaterial Vela.Material? The material that all sprites of this atlas share, made on first use.
---@field MainTexture Vela.Texture? The texture of the first frame. It is read every time, since the owner refills the atlas in place.
---@overload fun(): Vela.SpriteAtlas
Vela.SpriteAtlas = {}

---Replaces the frames with the sprites among the assets, such as those that a sheet's request gives.
---@param assets Vela.EngineObject[]?
function Vela.SpriteAtlas:SetFrames(assets) end

function Vela.SpriteAtlas:Destroy() end

---Stores a sprite: a rectangle of a texture, which is an asset of its own.
---@class Vela.SpriteCodec : Vela.AssetCodec
---@overload fun(): Vela.SpriteCodec
Vela.SpriteCodec = {}

---The rectangle, the pivot and the border are in pixels, as a Sprite takes them.
---@param texture Vela.AssetLink
---@param rect Vela.Rect
---@param pivot Vela.Vector2
---@param pixelsPerUnit number
---@param border Vela.Vector4
---@return Vela.AssetContent
function Vela.SpriteCodec.Encode(texture, rect, pivot, pixelsPerUnit, border) end

---@enum Vela.SpriteDrawMode
Vela.SpriteDrawMode = {
    Simple = 0,
    Tiled = 1,
}

---A component that draws sprites with a mesh of its own. It fills on its first frame and whenever it has changed.
---@class Vela.SpriteMeshBase : Vela.Behaviour
---@field mat Vela.Material? Without one, nothing is drawn.
---@field Color Vela.Color
---@field Anchor integer What stays in place: 1 the left edge, 2 the right edge, 0 the centre.
Vela.SpriteMeshBase = {}

---Rebuilds the mesh now.
function Vela.SpriteMeshBase:Fill() end

---Draws a sprite in its object's xy plane. Without a material it is alpha-blended.
---@class Vela.SpriteRenderer : Vela.Renderer
---@field Sprite Vela.Sprite?
---@field Color Vela.Color
---@field DrawMode Vela.SpriteDrawMode
---@field Size Vela.Vector2 The area that tiled drawing fills, in local units. The pivot keeps its relative place in it.
---@field Bounds Vela.Bounds
---@overload fun(): Vela.SpriteRenderer
Vela.SpriteRenderer = {}

---The component of the pre-loading scene, and the home of the eight directions.
---@class Vela.StartGame : Vela.Behaviour
---@field NoDirection integer What StartGame.GetDirection gives for an offset of no length.
---@field mWaitTime number The seconds that the 2D character is to wait, and the time at which that wait began.
---@field mBeginWaitTime number
---@overload fun(): Vela.StartGame
Vela.StartGame = {}

---The direction of an offset's x and y, clockwise from 0 (up) to 7 (up and left).
---@param offset Vela.Vector3
---@return integer
function Vela.StartGame.GetDirection(offset) end

---Does nothing; scripts still call it.
function Vela.StartGame:UpdatePos() end

---@class Vela.StartUpEntry
---@field Kind Vela.StartUpEntryKind
---@field Name string
---@field Time any
---@field Jit any How long the main thread waited in it for the runtime to compile code.
---@overload fun(Kind: Vela.StartUpEntryKind, Name: string, Time: any, Jit: any): Vela.StartUpEntry
Vela.StartUpEntry = {}

---@param other Vela.StartUpEntry?
---@return boolean
function Vela.StartUpEntry:Equals(other) end

---@return Vela.StartUpEntry
Vela.StartUpEntry["<Clone>$"] = function(self) end

---@return Vela.StartUpEntryKind
---@return string
---@return any
---@return any
function Vela.StartUpEntry:Deconstruct() end

---@enum Vela.StartUpEntryKind
Vela.StartUpEntryKind = {
    Step = 0,
    Spread = 1,
}

---The record behind StartUpTimes: steps that follow one another, and spread work that is timed apart and left out of the step it fell in. Any thread may write to it.
---@class Vela.StartUpTimeline
---@field Began any The wall-clock time of the first mark, or the default before it.
---@field IsFinished boolean
---@field Recorded Vela.StartUpEntry[] The steps in their order, then the spread work, one entry for each name.
---@overload fun(now: fun(): any, compiling: fun(): any): Vela.StartUpTimeline
Vela.StartUpTimeline = {}

---Ends the step that has run since the last mark; the first mark only starts the clock.
---@param name string
function Vela.StartUpTimeline:EndStep(name) end

---Times a piece of spread work until the result is disposed. Work inside other such work counts once.
---@param name string
---@return Vela.StartUpTimeline.SpreadWork
function Vela.StartUpTimeline:Measure(name) end

---Stops recording.
---@return boolean
function Vela.StartUpTimeline:Finish() end

---The lines of a file: the time of the first mark, then an entry a line.
---@return string[]
function Vela.StartUpTimeline:Format() end

---Reads what StartUpTimeline.Format wrote.
---@param lines string[]
---@return any
function Vela.StartUpTimeline.Parse(lines) end

---A piece of spread work that is being timed; disposing it ends it.
---@class Vela.StartUpTimeline.SpreadWork
---@overload fun(): Vela.StartUpTimeline.SpreadWork
Vela.StartUpTimeline.SpreadWork = {}

function Vela.StartUpTimeline.SpreadWork:Dispose() end

---Where the time to the first frame goes, for anyone who wants to see it without a profiler. Each entry also tells how long the main thread waited for the runtime to compile code. Recording ends with StartUpTimes.Finish, after the first frame; until then it costs a clock reading at each mark.
---@class Vela.StartUpTimes
---@field FileVariable string The variable that names the file StartUpTimes.Finish writes to; without it nothing is written.
---@field Timeline Vela.StartUpTimeline
Vela.StartUpTimes = {}

---Starts the clock, as the first thing the program does.
function Vela.StartUpTimes.Begin() end

---@param name string
function Vela.StartUpTimes.EndStep(name) end

---Times a piece of work spread over the steps, such as compiling shaders, on the main thread.
---@param name string
---@return Vela.StartUpTimeline.SpreadWork
function Vela.StartUpTimes.Measure(name) end

---Stops recording, and writes the entries to the file that StartUpTimes.FileVariable names.
function Vela.StartUpTimes.Finish() end

---Plays a state machine on the transforms of its object and below: on each layer one state, or a fade between states, led by named parameters. States and parameters are known by StateAnimator.NameToHash of their names.
---@class Vela.StateAnimator : Vela.Behaviour
---@field Culling Vela.AnimatorCulling
---@field LayerCount integer
---@field Parameters Vela.AnimatorParameter[]
---@overload fun(): Vela.StateAnimator
Vela.StateAnimator = {}

---The same number for the same name, in every run of the program.
---@param name string
---@return integer
function Vela.StateAnimator.NameToHash(name) end

---Adds a layer above the others. On a running animator it starts in its default state; the layers below go on with what they play.
---@param layer Vela.AnimatorLayer
function Vela.StateAnimator:AddLayer(layer) end

---Adds a parameter in place of any other of that name.
---@param parameter Vela.AnimatorParameter
function Vela.StateAnimator:AddParameter(parameter) end

---@param layer integer
---@param stateHash integer
---@return boolean
function Vela.StateAnimator:HasState(layer, stateHash) end

---The name of the state that a layer plays or fades into; null for none.
---@param layer integer
---@return string?
function Vela.StateAnimator:PlayingState(layer) end

---Switches a layer to a state at once. False when the layer has no such state.
---@param stateHash integer
---@param layer integer
---@return boolean
function Vela.StateAnimator:Play(stateHash, layer) end

---Fades a layer into a state over some seconds. False when the layer has no such state.
---@param stateHash integer
---@param seconds number
---@param layer integer
---@return boolean
function Vela.StateAnimator:CrossFade(stateHash, seconds, layer) end

---Switches a layer to a state at once, already some seconds into it. False when the layer lacks it.
---@param stateHash integer
---@param layer integer
---@param fixedTime number
---@return boolean
function Vela.StateAnimator:PlayInFixedTime(stateHash, layer, fixedTime) end

---@param id integer
---@return number
function Vela.StateAnimator:GetFloat(id) end

---@param id integer
---@return integer
function Vela.StateAnimator:GetInteger(id) end

---@param id integer
---@return boolean
function Vela.StateAnimator:GetBool(id) end

---Does nothing for a parameter that the animator lacks, or that is not a float.
---@param id integer
---@param value number
---@overload fun(self: Vela.StateAnimator, id: integer, value: number, dampTime: number, deltaTime: number)
function Vela.StateAnimator:SetFloat(id, value) end

---@param id integer
---@param value integer
function Vela.StateAnimator:SetInteger(id, value) end

---@param id integer
---@param value boolean
function Vela.StateAnimator:SetBool(id, value) end

---@param id integer
function Vela.StateAnimator:SetTrigger(id) end

---@param id integer
function Vela.StateAnimator:ResetTrigger(id) end

---Moves every layer on by some seconds now, seen or not; 0 poses the transforms as the states stand.
---@param seconds number
function Vela.StateAnimator:Evaluate(seconds) end

---A source of time that moves only when told to, for runs that must not depend on the machine's speed.
---@class Vela.SteppedTime
---@field TimestampFrequency integer
---@overload fun(): Vela.SteppedTime
Vela.SteppedTime = {}

---Rounds up, so that thirty steps of a thirtieth make a whole second.
---@param seconds number
function Vela.SteppedTime:Advance(seconds) end

---What a pass wants done with a target when another is bound. It has no effect: contents are always kept.
---@enum Vela.StoreAction
Vela.StoreAction = {
    Store = 0,
}

---The classes that content may name: those of the engine, and of the loaded assemblies that are built on it.
---@class Vela.StoredClasses
Vela.StoredClasses = {}

---The classes of a short or a full name that can be made where a baseType is wanted.
---@param name string
---@param baseType table
---@return table[]
function Vela.StoredClasses.Named(name, baseType) end

---One stored field of a component, an asset or a record.
---@class Vela.StoredField
---@field Name string The name in stored data: the field's without a leading underscore, or the property's that it backs.
---@field Type table
Vela.StoredField = {}

---@param owner any
---@return any?
function Vela.StoredField:GetValue(owner) end

---For a struct, owner is its box, which is changed in place.
---@param owner any
---@param value any?
function Vela.StoredField:SetValue(owner, value) end

---The shapes that stored data can take.
---@enum Vela.StoredKind
Vela.StoredKind = {
    Scalar = 0,
    Reference = 1,
    Array = 2,
    List = 3,
    Record = 4,
}

---A listener that a scene or a template names: a public method of a component.
---@class Vela.StoredListener
---@field Target Vela.Component?
---@field Method string
---@overload fun(): Vela.StoredListener
Vela.StoredListener = {}

---How a type is stored. Instantiation, archives and the packer all walk this one description.
---@class Vela.StoredType
---@field Type table
---@field Kind Vela.StoredKind
---@field ElementType table? The type of the items of an array or a list.
---@field Fields Vela.StoredField[] The stored fields, those of base classes first.
Vela.StoredType = {}

---@param type table
---@return Vela.StoredType
function Vela.StoredType.Of(type) end

---A record with its defaults: those of its parameterless constructor if it has one, otherwise zeros.
---@return any
function Vela.StoredType:CreateRecord() end

---A window on an ordinary stream, which it owns.
---@class Vela.StreamFileStream : Vela.RangeStream
---@field stream any
---@field Position integer
Vela.StreamFileStream = {}

---@param stream any?
---@param offset integer
---@param length integer
---@param key string?
---@return Vela.StreamFileStream?
---@overload fun(stream: any?, key: string?): Vela.StreamFileStream?
function Vela.StreamFileStream.Create(stream, offset, length, key) end

---A window on a whole file, or null when it cannot be opened.
---@param path string
---@param key string?
---@return Vela.StreamFileStream?
function Vela.StreamFileStream.OpenFile(path, key) end

---The files of the installed data, by their path below its root.
---@class Vela.StreamingAssetsFile
---@field dir string The prefix of every path: none, since the host opens files relative to the installed data.
Vela.StreamingAssetsFile = {}

---@param path string
---@return string
function Vela.StreamingAssetsFile.GetFullPath(path) end

---@param path string
---@return any
function Vela.StreamingAssetsFile.GetUri(path) end

---@param path string
---@return boolean
function Vela.StreamingAssetsFile.Exists(path) end

---@param path string
---@return integer
function Vela.StreamingAssetsFile.GetSize(path) end

---@param path string
---@return any?
function Vela.StreamingAssetsFile.OpenRead(path) end

---@param path string
---@return string?
function Vela.StreamingAssetsFile.ReadAllBytes(path) end

---@param path string
---@param encoding? Vela.Encoding?
---@return string?
function Vela.StreamingAssetsFile.ReadAllText(path, encoding) end

---The installed layer: files at byte offsets in the package files of the group's directory.
---@class Vela.StreamingAssetsFileSystem : Vela.FileSystem
---@field loadFromFile boolean Whether a loose file of the installed data goes before the packed file of the same path.
---@overload fun(group: Vela.ResourceGroup, dir: string): Vela.StreamingAssetsFileSystem
Vela.StreamingAssetsFileSystem = {}

---@class Vela.StrikethroughInfo : Vela.LineRunInfo
---@overload fun(): Vela.StrikethroughInfo
Vela.StrikethroughInfo = {}

---Text helpers.
---@class Vela.StringEx
Vela.StringEx = {}

---@param text string
---@param value string
---@param comparison any
---@return boolean
function Vela.StringEx.Contains(text, value, comparison) end

---Interns texts for the life of the process; id 0 is the empty text. Ids depend on the order of first use, so they are never stored or sent. Main thread only.
---@class Vela.StringPool
---@field count integer
---@field memory integer Bytes taken by the characters of all pooled texts.
Vela.StringPool = {}

---@param text string
---@return integer
---@overload fun(text: string, index: integer): integer
---@overload fun(text: string, index: integer, count: integer): integer
---@overload fun(builder: any): integer
---@overload fun(builder: any, index: integer): integer
---@overload fun(builder: any, index: integer, count: integer): integer
function Vela.StringPool.Add(text) end

---The text of an id that `Add` gave; "" for 0 and below.
---@param id integer
---@return string
function Vela.StringPool.Get(id) end

---A slice of a text or of a text builder that is hashed and compared in place.
---@class Vela.SubString
---@field obj any The String or StringBuilder that holds the characters.
---@field start integer
---@field length integer
---@overload fun(): Vela.SubString
---@overload fun(text: string): Vela.SubString
---@overload fun(text: string, start: integer, length: integer): Vela.SubString
---@overload fun(builder: any, start: integer, length: integer): Vela.SubString
Vela.SubString = {}

---@param other Vela.SubString
---@return boolean
function Vela.SubString:Equals(other) end

---Notes, when it starts, the effect profile in force: that of the scene's first camera override, else the pipeline's.
---@class Vela.SunPosition : Vela.Behaviour
---@field profile Vela.KesPipelineEffectProfile?
---@overload fun(): Vela.SunPosition
Vela.SunPosition = {}

---One face image: where it lies (in the atlas once packed) and its size in pixels, border included.
---@class Vela.SurfaceBuff
---@field x integer
---@field y integer
---@field z integer Carried along; packing does not read it.
---@field w integer
---@field h integer
---@overload fun(): Vela.SurfaceBuff
Vela.SurfaceBuff = {}

---A spring-bone chain as placed on a model.
---@class Vela.Sway : Vela.SwayCore
---@overload fun(): Vela.Sway
Vela.Sway = {}

---A capsule or sphere collider as placed on a model.
---@class Vela.SwayCollider : Vela.SwayColliderCore
---@overload fun(): Vela.SwayCollider
Vela.SwayCollider = {}

---A shape that keeps spring-bone particles out, or in.
---@class Vela.SwayColliderBase : Vela.Behaviour
---@field m_Direction Vela.SwayColliderBase.Direction
---@field m_Center Vela.Vector3 In the collider's own space.
---@field m_Bound Vela.SwayColliderBase.Bound
Vela.SwayColliderBase = {}

---Moves a particle's position out of the shape (or into it) and says whether it did.
---@param position Vela.Vector3
---@param radius number
---@return boolean
---@return Vela.Vector3
function Vela.SwayColliderBase:Collide(position, radius) end

---@enum Vela.SwayColliderBase.Bound
Vela.SwayColliderBase.Bound = {
    Outside = 0,
    Inside = 1,
}

---The collider's axis: a capsule's length, or a plane's normal.
---@enum Vela.SwayColliderBase.Direction
Vela.SwayColliderBase.Direction = {
    X = 0,
    Y = 1,
    Z = 2,
}

---A capsule along its direction, or a sphere when it is no longer than it is wide.
---@class Vela.SwayColliderCore : Vela.SwayColliderBase
---@field m_Radius number
---@field m_Height number The whole length, both caps included.
---@overload fun(): Vela.SwayColliderCore
Vela.SwayColliderCore = {}

---Secondary motion for a chain of bones such as hair, a skirt or a tail: every bone below the root becomes a particle that keeps its speed, is damped, springs back towards the animated pose, keeps its bone length, stays out of colliders and turns its parent bone towards itself. The chain simulates itself, or joins the SwayManager, which simulates all chains together on worker threads.
---@class Vela.SwayCore : Vela.Behaviour
---@field m_UseJob boolean
---@field m_Root Vela.Transform?
---@field m_UpdateRate number Steps per second.
---@field m_UpdateMode Vela.SwayCore.UpdateMode
---@field m_Damping number
---@field m_DampingDistrib Vela.Curve?
---@field m_Elasticity number
---@field m_ElasticityDistrib Vela.Curve?
---@field m_Stiffness number
---@field m_StiffnessDistrib Vela.Curve?
---@field m_Inert number
---@field m_InertDistrib Vela.Curve?
---@field m_Friction number
---@field m_FrictionDistrib Vela.Curve?
---@field m_Radius number
---@field m_RadiusDistrib Vela.Curve?
---@field m_EndLength number With a length, every leaf bone gets an end particle that far past it, in units of its own bone's length.
---@field m_EndOffset Vela.Vector3 Without an end length, the end particle's offset from a leaf bone, along the component's axes.
---@field m_Gravity Vela.Vector3 World-space offsets added to every particle in every step; gravity is less what the pose itself bears.
---@field m_Force Vela.Vector3
---@field m_Colliders Vela.SwayColliderBase[]
---@field m_Exclusions Vela.Transform[] Children that end the chain instead of joining it.
---@field m_FreezeAxis Vela.SwayCore.FreezeAxis
---@field m_DistantDisable boolean Stops simulating while the reference object, or the main camera, is further away than the distance.
---@field m_ReferenceObject Vela.Transform?
---@field m_DistanceToObject number
---@field useJob boolean Changing it leaves the manager or joins it.
---@field root Vela.Transform?
---@field updateRate number
---@field colliders Vela.SwayColliderBase[]
---@field freezeAxis Vela.SwayCore.FreezeAxis
---@field gravity Vela.Vector3
---@field force Vela.Vector3
---@field localGravity Vela.Vector3 Gravity in the root's space when the chain was built: the direction in which the pose already hangs.
---@field weight number 0 holds the pose still; from 0 to 1 the chain grows less stiff.
---@field index integer The chain's slot in the manager, or -1 when it is not registered.
---@field particles Vela.SwayCore.Particle[]
---@overload fun(): Vela.SwayCore
Vela.SwayCore = {}

---Makes a particle of every bone below the root, depth first, with end particles after the leaves.
function Vela.SwayCore:BuildParticles() end

---Hands every particle the settings, shaped by the distribution curves along the chain's length.
function Vela.SwayCore:RefreshParticleParameters() end

---Puts every bone of the chain back in the pose it had when the chain was built.
function Vela.SwayCore:RestoreInitialPose() end

---Puts every particle where its bone is, at rest.
function Vela.SwayCore:ResetParticlePositions() end

---An axis of the parent bone that particles may not move along.
---@enum Vela.SwayCore.FreezeAxis
Vela.SwayCore.FreezeAxis = {
    None = 0,
    X = 1,
    Y = 2,
    Z = 3,
}

---A bone of the chain, or a virtual point past a leaf bone, as the simulation moves it.
---@class Vela.SwayCore.Particle
---@field m_Transform Vela.Transform? Nothing for an end particle.
---@field m_ParentIndex integer -1 for the root.
---@field m_Damping number
---@field m_Elasticity number
---@field m_Stiffness number
---@field m_Inert number
---@field m_Friction number
---@field m_Radius number
---@field m_BoneLength number The length of the chain from the root to here.
---@field m_isCollide boolean A collider moved it in the last step, which adds friction to the next.
---@field m_Position Vela.Vector3
---@field m_PrevPosition Vela.Vector3
---@field m_EndOffset Vela.Vector3 An end particle's place in its parent bone's space.
---@field m_InitLocalPosition Vela.Vector3
---@field m_InitLocalRotation Vela.Quaternion
---@overload fun(): Vela.SwayCore.Particle
Vela.SwayCore.Particle = {}

---@enum Vela.SwayCore.UpdateMode
Vela.SwayCore.UpdateMode = {
    Normal = 0,
    AnimatePhysics = 1,
    UnscaledTime = 2,
}

---Simulates every registered spring-bone chain together, in flat arrays that the engine's job threads step in parallel, a few chains to a batch, reading and placing the bones themselves while the main thread takes its share. Registrations and property changes wait in queues and are applied on the main thread between runs, so the arrays never change while the jobs work on them.
---@class Vela.SwayManager : Vela.Behaviour
---@field chainCount integer
---@field instance Vela.SwayManager
---@field hasInstance boolean
---@overload fun(): Vela.SwayManager
Vela.SwayManager = {}

---Queues a chain for registration; false, and nothing queued, for one that does not fit the slots.
---@param bone Vela.SwayCore
---@return boolean
function Vela.SwayManager:Add(bone) end

---@param bone Vela.SwayCore
function Vela.SwayManager:Remove(bone) end

---@param index integer
---@param type Vela.SwayManager.PropertyType
---@param value number
---@overload fun(self: Vela.SwayManager, index: integer, type: Vela.SwayManager.PropertyType, value: Vela.Vector3)
---@overload fun(self: Vela.SwayManager, index: integer, type: Vela.SwayManager.PropertyType, value: Vela.SwayManager.PropertyValue)
function Vela.SwayManager:SetProperty(index, type, value) end

function Vela.SwayManager.CheckInstance() end

---One collider of a chain, as placed in the world at the start of a step.
---@class Vela.SwayManager.ColliderData
---@field type Vela.SwayManager.ColliderType
---@field direction Vela.SwayColliderBase.Direction
---@field center Vela.Vector3
---@field bound Vela.SwayColliderBase.Bound
---@field radius number
---@field height number
---@field scale number
---@field position Vela.Vector3
---@field normal Vela.Vector3
---@field isActive boolean False while the collider is disabled or gone.
---@overload fun(): Vela.SwayManager.ColliderData
Vela.SwayManager.ColliderData = {}

---@enum Vela.SwayManager.ColliderType
Vela.SwayManager.ColliderType = {
    Capsule = 0,
    Plane = 1,
}

---One particle of a chain, at the slot chain × particles per chain + its index in the chain.
---@class Vela.SwayManager.ParticleData
---@field parentIndex integer Within the chain; -1 for the root.
---@field damping number
---@field elasticity number
---@field stiffness number
---@field inert number
---@field friction number
---@field radius number
---@field isCollide boolean
---@field initLocalPosition Vela.Vector3 The end offset, for an end particle.
---@field initLocalRotation Vela.Quaternion
---@field position Vela.Vector3
---@field prevPosition Vela.Vector3
---@field hasTransform boolean
---@field transform Vela.SwayManager.TransformData
---@overload fun(): Vela.SwayManager.ParticleData
Vela.SwayManager.ParticleData = {}

---@enum Vela.SwayManager.PropertyType
Vela.SwayManager.PropertyType = {
    UpdateRate = 0,
    Force = 1,
    Weight = 2,
}

---@class Vela.SwayManager.PropertyValue
---@field floatValue number
---@field float3Value Vela.Vector3
---@overload fun(): Vela.SwayManager.PropertyValue
Vela.SwayManager.PropertyValue = {}

---A change that waits for the jobs to be done.
---@class Vela.SwayManager.SetPropertyData
---@field index integer
---@field type Vela.SwayManager.PropertyType
---@field value Vela.SwayManager.PropertyValue
---@overload fun(): Vela.SwayManager.SetPropertyData
Vela.SwayManager.SetPropertyData = {}

---The state of one chain.
---@class Vela.SwayManager.SwayData
---@field freezeAxis integer
---@field weight number
---@field frameTime number The length of one step: 1 / steps per second.
---@field timeScale number How many steps the last frame was long.
---@field particleCount integer
---@field colliderCount integer
---@field objectScale number
---@field objectMove Vela.Vector3
---@field prevObjectPosition Vela.Vector3
---@field gravity Vela.Vector3
---@field localGravity Vela.Vector3
---@field force Vela.Vector3
---@field currentForce Vela.Vector3 What every particle of the chain is pushed by in this frame's step.
---@overload fun(): Vela.SwayManager.SwayData
Vela.SwayManager.SwayData = {}

---A bone's place as read at the start of a step.
---@class Vela.SwayManager.TransformData
---@field childCount integer
---@field localPosition Vela.Vector3
---@field localToWorldMatrix Vela.Matrix4
---@field rotation Vela.Quaternion
---@field position Vela.Vector3
---@field forward Vela.Vector3
---@field right Vela.Vector3
---@field up Vela.Vector3
---@overload fun(): Vela.SwayManager.TransformData
Vela.SwayManager.TransformData = {}

---A plane collider as placed on a model.
---@class Vela.SwayPlaneCollider : Vela.SwayPlaneColliderCore
---@overload fun(): Vela.SwayPlaneCollider
Vela.SwayPlaneCollider = {}

---A plane through the centre whose normal is the collider's axis; a particle's radius does not count.
---@class Vela.SwayPlaneColliderCore : Vela.SwayColliderBase
---@overload fun(): Vela.SwayPlaneColliderCore
Vela.SwayPlaneColliderCore = {}

---How many spring-bone chains, particles and colliders the shared simulation makes room for.
---@class Vela.SwaySettings : Vela.BaseSettings
---@field initCount integer Chains that the arrays hold from the start.
---@field increaseCount integer Chains that are added when the arrays are full.
---@field maxParticleCount integer Particle slots of a chain; a longer chain simulates itself.
---@field maxColliderCount integer Collider slots of a chain; a chain with more colliders simulates itself.
---@field instance Vela.SwaySettings
---@field typeName string
---@overload fun(): Vela.SwaySettings
Vela.SwaySettings = {}

function Vela.SwaySettings.Load() end

---The name of the resource: that of the class, unless it has an AssetPathAttribute.
---@return string?
function Vela.SwaySettings.GetName() end

---Describes a two-dimensional render target.
---@class Vela.TargetDescriptor
---@field Width integer
---@field Height integer
---@field Format Vela.PixelFormat
---@field DepthBits integer Above 0, a colour target gets a depth buffer of its own.
---@field Samples integer
---@field IsSrgb boolean Writes are encoded and samples decoded. Only PixelFormat.Rgba8 can do that.
---@field BindsMultisampled boolean The pipeline sets it. It has no effect: shaders always read a resolved target.
---@field UsesDynamicScale boolean The pipeline sets it. It has no effect: the device never scales a target by itself.
---@field IsMemoryless boolean The pipeline sets it. It has no effect: OpenGL cannot keep a target in tile memory alone.
---@overload fun(): Vela.TargetDescriptor
---@overload fun(Width: integer, Height: integer, Format?: Vela.PixelFormat, DepthBits?: integer, Samples?: integer, IsSrgb?: boolean): Vela.TargetDescriptor
Vela.TargetDescriptor = {}

---@param other Vela.TargetDescriptor
---@return boolean
function Vela.TargetDescriptor:Equals(other) end

---@return integer
---@return integer
---@return Vela.PixelFormat
---@return integer
---@return integer
---@return boolean
function Vela.TargetDescriptor:Deconstruct() end

---Names a texture or a target in a command: a texture, the id of a temporary target, or the camera's output.
---@class Vela.TargetId
---@field CameraOutput Vela.TargetId The target texture of the current camera, as it is when the command runs, or else the screen.
---@field Texture Vela.Texture?
---@field Id integer
---@overload fun(): Vela.TargetId
---@overload fun(texture: Vela.Texture?): Vela.TargetId
---@overload fun(temporaryId: integer): Vela.TargetId
Vela.TargetId = {}

---@param other Vela.TargetId
---@return boolean
function Vela.TargetId:Equals(other) end

---A TCP connection that carries packets. It is used from the main thread, where packets and failures arrive during TcpConnection.Update. Each socket has a receiver and a sender of its own, so nothing of an old one reaches the next.
---@class Vela.TcpConnection
---@field RECEIVE_BUFFER_SIZE integer
---@field state Vela.TcpConnection.State
---@field packagePool Vela.INetPackagePool
---@field receiver Vela.INetReceiver?
---@field onDisconnect fun()? Runs after a loss that the connection found itself, not after TcpConnection.Close.
---@field checkConnectInterval number Seconds between two looks at the socket and the device's network.
---@field maxReceiveCountPerFrame integer Further packets wait, in order, for the next update.
---@field logEnabled boolean
---@overload fun(): Vela.TcpConnection
Vela.TcpConnection = {}

---Closes any earlier connection and connects to the host's first address; resolving the name blocks. The callback gets the outcome on the main thread, unless the attempt is closed first.
---@param host string
---@param port integer
---@param callback fun(obj: boolean)?
---@param timeout number
function Vela.TcpConnection:Connect(host, port, callback, timeout) end

---Ends both threads. Packets that were not handed on yet are dropped.
function Vela.TcpConnection:Close() end

---Hands on the packets that have arrived, and acts on a lost connection.
function Vela.TcpConnection:Update() end

---Writes the packet at once, and leaves it to its owner. Does nothing unless connected.
---@param package Vela.INetPackage
---@overload fun(self: Vela.TcpConnection, id: integer, bytes: string?)
function Vela.TcpConnection:Send(package) end

---@enum Vela.TcpConnection.State
Vela.TcpConnection.State = {
    Closed = 0,
    Connecting = 1,
    Connected = 2,
}

---Stores a tree of scene objects, which loads as a template.
---@class Vela.TemplateCodec : Vela.AssetCodec
---@overload fun(): Vela.TemplateCodec
Vela.TemplateCodec = {}

---@param objects Vela.Engine.Assets.ObjectData[]
---@return Vela.AssetContent
function Vela.TemplateCodec.Encode(objects) end

---Holds an output path for the authors' grass tools. Nothing in the program reads it.
---@class Vela.TerrainGrass : Vela.Behaviour
---@field outputPath string
---@overload fun(): Vela.TerrainGrass
Vela.TerrainGrass = {}

---A grid of cells that follows the pointer over the terrain and shows, cell by cell, whether something may be built there. Every frame it snaps under the terrain point that the pointer is over, samples the terrain's height at each cell corner, and marks a cell blocked when a building stands at its centre.
---@class Vela.TerrainGrid : Vela.Behaviour
---@field CellVertexCount integer The corners that a cell's mesh holds, which its triangles index.
---@field cellSize number Cell edge in scene units, by which the grid is placed and sampled.
---@field gridWidth integer Cells along x.
---@field gridHeight integer Cells along z.
---@field yOffset number Raises every cell vertex above the sampled terrain.
---@field cellMaterialValid Vela.Material?
---@field cellMaterialInvalid Vela.Material?
---@field InstanceMesh Vela.Mesh? The mesh whose triangles, normals and texture coordinates each cell starts from.
---@field _cells Vela.SceneObject[] The cells, at x + z · TerrainGrid.gridWidth.
---@field _heights number[] The terrain height at each corner, at x + z · (TerrainGrid.gridWidth + 1).
---@field TerrainCamera Vela.Camera? The camera through which the pointer looks at the terrain.
---@overload fun(): Vela.TerrainGrid
Vela.TerrainGrid = {}

---Where a corner of the cells lies in the grid's space, on a staggered lattice of its own that TerrainGrid.cellSize does not scale: √3 apart along x, with odd rows shifted by half of that, and rows 1.5 apart along z; raised to its sampled height plus TerrainGrid.yOffset.
---@param x integer
---@param z integer
---@return Vela.Vector3
function Vela.TerrainGrid:CornerPosition(x, z) end

---Where a CSTerrainCell lies, in pixels and in cells.
---@class Vela.TerrainInfo
---@field LocalPos Vela.Vector2
---@field Coord Vela.CSMisc.Dot2
---@field getKey integer
---@overload fun(): Vela.TerrainInfo
Vela.TerrainInfo = {}

---Tints its object blue, through the renderer's own copy of the material and under an empty property block.
---@class Vela.Test007 : Vela.Behaviour
---@field texture Vela.Texture? Scenes hold it, but nothing reads it.
---@overload fun(): Vela.Test007
Vela.Test007 = {}

---A developer's test of tints through a property block, and of switching shader keywords off.
---@class Vela.Test1006 : Vela.Behaviour
---@field color Vela.Color
---@overload fun(): Vela.Test1006
Vela.Test1006 = {}

---Disables a keyword on the renderer's own material and on its shared one.
---@param keyword string
function Vela.Test1006:Test(keyword) end

---Disables every keyword that a material has.
---@param material Vela.Material
function Vela.Test1006:Test2(material) end

---Lays out a grid of copies of a swaying figure and lets a button move all of them on or off the manager.
---@class Vela.TestSway : Vela.Behaviour
---@field player Vela.SceneObject?
---@field playerCount Vela.Int2 Columns and rows.
---@field m_Sways Vela.SwayCore[] The chains of the copies.
---@field m_UseJob boolean
---@overload fun(): Vela.TestSway
Vela.TestSway = {}

---Keeps a copy of its object's local position, which a move along z alone does not renew.
---@class Vela.TestUpdatePos : Vela.Behaviour
---@field trf Vela.Transform?
---@field localPos Vela.Vector3
---@field inited boolean
---@overload fun(): Vela.TestUpdatePos
Vela.TestUpdatePos = {}

---Does nothing.
function Vela.TestUpdatePos:InitPos() end

---Does nothing.
function Vela.TestUpdatePos:UpdatePos() end

---The content of a file, as text or as bytes.
---@class Vela.TextAsset : Vela.EngineObject
---@field Text string The bytes read as UTF-8, without a byte-order mark.
---@field SizeInBytes integer
---@overload fun(text: string): Vela.TextAsset
---@overload fun(bytes: string): Vela.TextAsset
Vela.TextAsset = {}

---A fresh copy on every call, which the caller may change or pool.
---@return string
function Vela.TextAsset:GetBytes() end

---Stores a file's bytes as they are.
---@class Vela.TextCodec : Vela.AssetCodec
---@overload fun(): Vela.TextCodec
Vela.TextCodec = {}

---@param bytes string
---@return Vela.AssetContent
function Vela.TextCodec.Encode(bytes) end

---Colours a text from its lowest vertex to its highest, replacing the text's own colour and alpha.
---@class Vela.TextGradient : Vela.MeshEffect
---@field topColor Vela.Color32
---@field bottomColor Vela.Color32
---@overload fun(): Vela.TextGradient
Vela.TextGradient = {}

---Breaks a text into lines and places its glyphs. Tags, spaces, tabs and line breaks get no quad; every other character gets one, visible or not, and so does a quad tag.
---@class Vela.TextLayout
---@field MostCharacters integer A text is cut off after this many characters.
---@field Quads Vela.TextQuad[]
---@overload fun(): Vela.TextLayout
Vela.TextLayout = {}

---The room that a quad tag gets. Its attributes are bounded, as tags may come from other players.
---@param size number
---@param width number
---@return Vela.Vector2
function Vela.TextLayout.GetQuadSize(size, width) end

---The width of the longest line and the height of all lines, in units.
---@param text string
---@param settings Vela.TextSettings
---@return Vela.Vector2
function Vela.TextLayout.Measure(text, settings) end

---Fills TextLayout.Quads. This may rebuild the font's texture; an owner that keeps the quads generates them again after Font.TextureRebuilt.
---@param text string
---@param settings Vela.TextSettings
function Vela.TextLayout:Generate(text, settings) end

---One glyph or quad tag of a laid-out text, with the index of its character in the source string.
---@class Vela.TextQuad
---@field Min Vela.Vector2
---@field Max Vela.Vector2
---@field UvMin Vela.Vector2
---@field UvMax Vela.Vector2
---@field Color Vela.Color32
---@field SourceIndex integer
---@overload fun(): Vela.TextQuad
---@overload fun(Min: Vela.Vector2, Max: Vela.Vector2, UvMin: Vela.Vector2, UvMax: Vela.Vector2, Color: Vela.Color32, SourceIndex: integer): Vela.TextQuad
Vela.TextQuad = {}

---@param other Vela.TextQuad
---@return boolean
function Vela.TextQuad:Equals(other) end

---@return Vela.Vector2
---@return Vela.Vector2
---@return Vela.Vector2
---@return Vela.Vector2
---@return Vela.Color32
---@return integer
function Vela.TextQuad:Deconstruct() end

---A stretch of a RichText that a pair of its tags covered.
---@class Vela.TextRunInfo
---@field startIndex integer Four times the position of the run's first character in the partly rewritten text.
---@field newStartIndex integer The mesh vertex at which the run starts.
---@field endIndex integer Four times the position after the run's last character, less one.
---@field newEndIndex integer The mesh vertex after the run's last one.
---@field boxes Vela.Rect[] What the run covers on each of its lines, in the text's local space. Filled when the mesh is built.
Vela.TextRunInfo = {}

---Everything but the string that decides how a text is laid out. Lengths are in the owner's units.
---@class Vela.TextSettings
---@field Font Vela.Font
---@field FontSize integer
---@field Style Vela.FontStyle
---@field Color Vela.Color32
---@field Area Vela.Rect The rectangle that the text is aligned in, y up.
---@field Alignment Vela.Placement
---@field Wraps boolean Whether lines break at the width of TextSettings.Area.
---@field ReadsTags boolean Whether colour, size, b, i and quad tags are obeyed rather than shown.
---@field LineSpacing number The distance between lines, as a multiple of their height.
---@field PixelsPerUnit number Glyphs are drawn at this many pixels to the unit, which keeps scaled text sharp.
---@overload fun(): Vela.TextSettings
---@overload fun(Font: Vela.Font, FontSize: integer): Vela.TextSettings
Vela.TextSettings = {}

---@param other Vela.TextSettings
---@return boolean
function Vela.TextSettings:Equals(other) end

---@return Vela.Font
---@return integer
function Vela.TextSettings:Deconstruct() end

---Widens the letter spacing of the text on the same object, keeping each line's alignment.
---@class Vela.TextSpacing : Vela.MeshEffect
---@field Spacing number The extra distance for each character, in the text's units.
---@overload fun(): Vela.TextSpacing
Vela.TextSpacing = {}

---@enum Vela.TextSpacing.HorizontalAligmentType
Vela.TextSpacing.HorizontalAligmentType = {
    Left = 0,
    Center = 1,
    Right = 2,
}

---One line of the text in the triangle stream.
---@class Vela.TextSpacing.Line
---@field StartVertexIndex integer
---@field VertexCount integer
---@field EndVertexIndex integer The line's last vertex.
---@overload fun(): Vela.TextSpacing.Line
---@overload fun(startVertexIndex: integer, characterCount: integer): Vela.TextSpacing.Line
Vela.TextSpacing.Line = {}

---A picture that shaders sample; texel (0, 0) is at the bottom left. Edits show after Texture.Apply.
---@class Vela.Texture : Vela.GraphicsResource
---@field White Vela.Texture
---@field Width integer
---@field Height integer
---@field Format Vela.PixelFormat
---@field IsSrgb boolean Whether the texels are sRGB colours, which sampling makes linear.
---@field HasMipmaps boolean
---@field Filter Vela.TextureFilter
---@field Wrap Vela.TextureWrap
---@field IsReadable boolean Whether the CPU copy of the texels exists. A render texture has none.
---@field Texels string The CPU copy, to read or edit in place: a byte for each channel, or a float in the wide formats.
---@field SizeInBytes integer
---@overload fun(width: integer, height: integer, format?: Vela.PixelFormat, isSrgb?: boolean, hasMipmaps?: boolean): Vela.Texture
---@overload fun(picture: Vela.Picture, isSrgb?: boolean, hasMipmaps?: boolean): Vela.Texture
Vela.Texture = {}

---Decodes a PNG or a JPEG; null when that fails, or when a side is longer than asked or than the device takes.
---@param file string
---@param largestSide? integer
---@return Vela.Texture?
function Vela.Texture.Decode(file, largestSide) end

---Replaces the size and the texels by those of a PNG or a JPEG. When that fails nothing changes.
---@param file string
---@return boolean
function Vela.Texture:Load(file) end

---Changes the size of this same object. Its texels become transparent black.
---@param width integer
---@param height integer
function Vela.Texture:Resize(width, height) end

---The texel as it is stored. Coordinates outside the texture are clamped.
---@param x integer
---@param y integer
---@return Vela.Color
function Vela.Texture:GetPixel(x, y) end

---Stores a texel as given. Coordinates outside the texture are ignored.
---@param x integer
---@param y integer
---@param color Vela.Color
function Vela.Texture:SetPixel(x, y, color) end

---@param colors Vela.Color[]
---@overload fun(self: Vela.Texture, colors: Vela.Color32[])
function Vela.Texture:SetPixels(colors) end

---Sends the texels to the GPU before the next draw that samples them, and then drops the CPU copy if asked to. A copy that is dropped goes before the next frame is drawn, even if nothing draws the texture.
---@param keepReadable? boolean
function Vela.Texture:Apply(keepReadable) end

---A copy of the texels, from the CPU copy or else from the GPU.
---@return Vela.Picture
function Vela.Texture:ToPicture() end

---@return string
function Vela.Texture:EncodePng() end

---Stores a texture as its PNG or JPEG file, which is far smaller to download than its pixels.
---@class Vela.TextureCodec : Vela.AssetCodec
---@overload fun(): Vela.TextureCodec
Vela.TextureCodec = {}

---@param pictureFile string
---@param options Vela.TextureOptions
---@return Vela.AssetContent
function Vela.TextureCodec.Encode(pictureFile, options) end

---A grading curve, and the strip texture that shaders read it from.
---@class Vela.TextureCurve
---@field BakedWidth integer
---@field BakedStep number
---@field length integer The number of keys.
---@overload fun(): Vela.TextureCurve
---@overload fun(keys: Vela.CurveKey[], zeroValue: number, loop: boolean, bounds: Vela.Vector2): Vela.TextureCurve
Vela.TextureCurve = {}

---Has the strip baked again when it is next asked for.
function Vela.TextureCurve:SetDirty() end

---Does nothing: a material may still hold the strip.
function Vela.TextureCurve:Dispose() end

---@param time number
---@return number
function Vela.TextureCurve:Evaluate(time) end

---The strip, whose texel i holds the value at i / 128 in red.
---@return Vela.Texture
function Vela.TextureCurve:GetTexture() end

---@enum Vela.TextureFilter
Vela.TextureFilter = {
    Point = 0,
    Bilinear = 1,
    Trilinear = 2,
}

---How a picture becomes a texture.
---@class Vela.TextureOptions
---@field Filter Vela.TextureFilter How it is sampled between texels.
---@field Wrap Vela.TextureWrap What lies beyond its edges.
---@field IsSrgb boolean False for data, such as normals, rather than colours.
---@field HasMipmaps boolean Whether smaller copies are made for drawing it from afar.
---@field IsReadable boolean False frees the pixels in main memory once the GPU has them.
---@overload fun(Filter?: Vela.TextureFilter, Wrap?: Vela.TextureWrap, IsSrgb?: boolean, HasMipmaps?: boolean, IsReadable?: boolean): Vela.TextureOptions
Vela.TextureOptions = {}

---@param other Vela.TextureOptions?
---@return boolean
function Vela.TextureOptions:Equals(other) end

---@return Vela.TextureOptions
Vela.TextureOptions["<Clone>$"] = function(self) end

---@return Vela.TextureFilter
---@return Vela.TextureWrap
---@return boolean
---@return boolean
---@return boolean
function Vela.TextureOptions:Deconstruct() end

---The shape of a texture's GPU storage.
---@class Vela.TextureShape
---@field Width integer
---@field Height integer
---@field Format Vela.PixelFormat
---@field IsSrgb boolean
---@field Samples integer
---@field HasMipmaps boolean
---@overload fun(): Vela.TextureShape
---@overload fun(Width: integer, Height: integer, Format: Vela.PixelFormat, IsSrgb?: boolean, Samples?: integer, HasMipmaps?: boolean): Vela.TextureShape
Vela.TextureShape = {}

---@param other Vela.TextureShape
---@return boolean
function Vela.TextureShape:Equals(other) end

---@return integer
---@return integer
---@return Vela.PixelFormat
---@return boolean
---@return integer
---@return boolean
function Vela.TextureShape:Deconstruct() end

---@enum Vela.TextureWrap
Vela.TextureWrap = {
    Repeat = 0,
    Clamp = 1,
}

---One image in one cell of a tile map. The window pools these records, and the loader gives them their sprites.
---@class Vela.Tile
---@field ID integer Must differ from that of every other tile in the loader.
---@field idx integer The tile's key in its window.
---@field mapX integer
---@field mapY integer
---@field type Vela.AtlasType
---@field imgIdx integer
---@field area integer Selects the group of atlases.
---@field frameNum integer The frames of its animation; 0 or 1 for a still.
---@field animCtrl integer The frame that the animation has reached.
---@field mapID string
---@field atlasName string? The atlas of the first frame; null until loading starts.
---@field obj Vela.SceneObject?
---@field sprite Vela.CSSprite?
---@field spData Vela.MapSpriteData?
---@field inUsed boolean
---@field inLoader boolean
---@overload fun(): Vela.Tile
Vela.Tile = {}

---@param mapID string
---@param ID integer
---@param idx integer
---@param mapX integer
---@param mapY integer
---@param type Vela.AtlasType
---@param area integer
---@param imgIdx integer
---@param frameNum integer
function Vela.Tile:Reset(mapID, ID, idx, mapX, mapY, type, area, imgIdx, frameNum) end

---Turns tiles into sprites, a few in each frame, and loads and drops the atlases that they need. Which tiles are wanted is for a window to say, such as CSTerrain; without its hooks every tile comes back unshown.
---@class Vela.TileSceneLoader : Vela.Behaviour
---@field AtlasExpiredInterval number The seconds that an atlas stays loaded after its last tile has gone.
---@field AtlasLoadStep integer The loads that start in every third frame.
---@field AtlasPathFormat string[] By AtlasType; takes the area and the atlas's index.
---@field FrameNameFormat string[] By AtlasType; takes the area and the image's number.
---@field instance Vela.TileSceneLoader?
---@field TileLoadStep integer The tiles handled in a frame.
---@field _loadTileCallback fun(obj: Vela.Tile)? Gets a tile as soon as it has its object, to place it.
---@field _releaseTileFunc fun(obj: Vela.Tile)? Gets a tile that the loader is done with.
---@field _isTileExpired fun(tile: Vela.Tile): boolean?
---@overload fun(): Vela.TileSceneLoader
Vela.TileSceneLoader = {}

---@param tile Vela.Tile?
function Vela.TileSceneLoader:RequestLoadTile(tile) end

---Shows a tile now, or when its atlas has come. One that is unwanted or has no atlas is given back.
---@param tile Vela.Tile
function Vela.TileSceneLoader:loadTile(tile) end

---Takes a tile off the screen or out of the queue, and gives it back.
---@param tile Vela.Tile?
function Vela.TileSceneLoader:UnloadTile(tile) end

---An atlas, how far its load has come, and the tiles that show it or wait for it.
---@class Vela.TileSceneLoader.AtlasDesc
---@field name string
---@field refTiles any
---@field spData Vela.MapSpriteAtlas
---@field state Vela.TileSceneLoader.LoadState
---@field timeStamp number When it last became unused.
---@field plistRequestDownload boolean
---@field texRequestDownload boolean
---@field refCount integer
---@overload fun(name: string): Vela.TileSceneLoader.AtlasDesc
Vela.TileSceneLoader.AtlasDesc = {}

---@param now number
---@return boolean
function Vela.TileSceneLoader.AtlasDesc:IsExpired(now) end

---@return boolean
function Vela.TileSceneLoader.AtlasDesc:IsNeedLoad() end

---The two download states are never entered.
---@enum Vela.TileSceneLoader.LoadState
Vela.TileSceneLoader.LoadState = {
    UNKNOWN = 0,
    LOADING = 1,
    LOADING_FAILED = 2,
    DOWNALODING = 3,
    DOWNALODING_FAILED = 4,
    USED = 5,
    UNUSED = 6,
}

---True when the window no longer wants the tile.
---@alias Vela.TileSceneLoader.TileExpiredFunction fun(tile: Vela.Tile): boolean
---@class Vela.TileSceneLoader.TileExpired
Vela.TileSceneLoader.TileExpired = {}

---@param tile Vela.Tile
---@return boolean
function Vela.TileSceneLoader.TileExpired:Invoke(tile) end

---@param tile Vela.Tile
---@param callback fun(ar: any)
---@param object any
---@return any
function Vela.TileSceneLoader.TileExpired:BeginInvoke(tile, callback, object) end

---@param result any
---@return boolean
function Vela.TileSceneLoader.TileExpired:EndInvoke(result) end

---@enum Vela.TonemapMode
Vela.TonemapMode = {
    ACES = 0,
    Neutral = 1,
    None = 2,
}

---Lights a toon-shaded scene: writes its ambient, character and height-fog values when enabled and asks the main camera for a depth texture. Every frame it follows the player and gives the shaders its latest position with the time it was reached ("_PlayerEffect"), and a trail of five such samples that shifts by one slot at each interval ("_PlayerTrail"), newest first. The positions are of the true world, the scene's plus the floating origin's base position, so that the samples kept from frame to frame stay where they were when the origin shifts, and a shift is not taken for a move of the player.
---@class Vela.ToonManager : Vela.Behaviour
---@field TrailLength integer
---@field _AmbientColor Vela.Color
---@field _AmbientIntensity number
---@field _SceneLightSideAmbientColor Vela.Color
---@field _SceneDarkSideAmbientColor Vela.Color
---@field _CharacterLightSideAmbientColor Vela.Color
---@field _CharacterDarkSideAmbientColor Vela.Color
---@field _CharacterLightDir Vela.Vector3 Euler angles in degrees of the characters' key light.
---@field _CharacterHeightFogColor Vela.Color
---@field _CharacterHeightFogThreshold number
---@field _CharacterHeightFogFearther number
---@field _CharacterHeightFogIntensity number
---@field _SceneHightFogColor Vela.Color
---@field _SceneHeightFogThreshold number
---@field _SceneHeightFogFearther number
---@field _SceneHeightFogIntensity number
---@field playerPos Vela.Transform? The followed player.
---@field updateInterval number Seconds between two shifts of the trail.
---@field Instance Vela.ToonManager? The manager enabled last; disabling it does not clear this.
---@overload fun(): Vela.ToonManager
Vela.ToonManager = {}

function Vela.ToonManager:InitGloabalVariables() end

function Vela.ToonManager:UploadPlayerTrail() end

---Compares three ways to draw titles: it clones each by the thousand, shuffles them and shows the frame rate.
---@class Vela.TopLogoTest : Vela.Behaviour
---@field toplogo Vela.SceneObject? The templates: a title of UI components, one that is a mesh, and one of the head-up display.
---@field toplogo3DMesh Vela.SceneObject? The templates: a title of UI components, one that is a mesh, and one of the head-up display.
---@field hud Vela.SceneObject? The templates: a title of UI components, one that is a mesh, and one of the head-up display.
---@field count number The clones for each press of a button.
---@field moveInterval number
---@field UpdateInterval number The seconds over which the frame rate is measured.
---@field isStop boolean
---@overload fun(): Vela.TopLogoTest
Vela.TopLogoTest = {}

---@param go Vela.SceneObject
function Vela.TopLogoTest:TestUISetActive(go) end

---@param go Vela.SceneObject
function Vela.TopLogoTest:TestUIScale(go) end

---@param go Vela.SceneObject
function Vela.TopLogoTest:TestUIImageAndTextEnable(go) end

---@enum Vela.Topology
Vela.Topology = {
    Triangles = 0,
    Lines = 1,
}

---One finger in this frame, in screen pixels from the bottom left.
---@class Vela.Touch
---@field FingerId integer
---@field Phase Vela.TouchPhase
---@field Position Vela.Vector2
---@field Delta Vela.Vector2
---@overload fun(): Vela.Touch
---@overload fun(FingerId: integer, Phase: Vela.TouchPhase, Position: Vela.Vector2, Delta: Vela.Vector2): Vela.Touch
Vela.Touch = {}

---@param other Vela.Touch
---@return boolean
function Vela.Touch:Equals(other) end

---@return integer
---@return Vela.TouchPhase
---@return Vela.Vector2
---@return Vela.Vector2
function Vela.Touch:Deconstruct() end

---@enum Vela.TouchPhase
Vela.TouchPhase = {
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
}

---The fingers on the screen. Every touch is seen to begin in one frame and to end in a later one.
---@class Vela.Touchscreen
---@field TouchCount integer
Vela.Touchscreen = {}

---@param index integer
---@return Vela.Touch
function Vela.Touchscreen.GetTouch(index) end

---Where a scene object is: its place in the tree, and its position, rotation and scale.
---@class Vela.Transform : Vela.Component
---@field LocalPosition Vela.Vector3
---@field LocalRotation Vela.Quaternion
---@field LocalScale Vela.Vector3
---@field Position Vela.Vector3
---@field Rotation Vela.Quaternion
---@field LocalEulerAngles Vela.Vector3 Degrees about z, then x, then y. They read back from 0 up to 360.
---@field EulerAngles Vela.Vector3
---@field LossyScale Vela.Vector3 The scale in the world, without the shear that a rotated child of a stretched parent has.
---@field Right Vela.Vector3
---@field Up Vela.Vector3
---@field Forward Vela.Vector3
---@field LocalToWorld Vela.Matrix4
---@field Parent Vela.Transform? Setting it keeps the placement in the world.
---@field Root Vela.Transform
---@field ChildCount integer
---@field SiblingIndex integer The position among the parent's children, or the scene's roots. A value out of range is clamped.
---@overload fun(): Vela.Transform
Vela.Transform = {}

---@param localPoint Vela.Vector3
---@return Vela.Vector3
function Vela.Transform:TransformPoint(localPoint) end

---An axis with a scale of 0 gives 0.
---@param worldPoint Vela.Vector3
---@return Vela.Vector3
function Vela.Transform:InverseTransformPoint(worldPoint) end

---Only rotates: the length stays.
---@param localDirection Vela.Vector3
---@return Vela.Vector3
function Vela.Transform:TransformDirection(localDirection) end

---@param worldDirection Vela.Vector3
---@return Vela.Vector3
function Vela.Transform:InverseTransformDirection(worldDirection) end

---Turns the forward axis to a point in the world. Its own position gives no direction, so nothing turns.
---@param point Vela.Vector3
---@overload fun(self: Vela.Transform, point: Vela.Vector3, up: Vela.Vector3)
---@overload fun(self: Vela.Transform, x: number, y: number, z: number)
function Vela.Transform:LookAt(point) end

---Turns by Euler angles about its own axes.
---@param degrees Vela.Vector3
function Vela.Transform:Rotate(degrees) end

---Swings about an axis through a point in the world, turning as it goes.
---@param point Vela.Vector3
---@param axis Vela.Vector3
---@param degrees number
function Vela.Transform:RotateAround(point, axis, degrees) end

---@param index integer
---@return Vela.Transform
function Vela.Transform:GetChild(index) end

---A copy of the list of children, safe to walk while they change.
---@return Vela.Transform[]
function Vela.Transform:GetChildren() end

---True for the transform itself and for everything below it.
---@param ancestor Vela.Transform
---@return boolean
function Vela.Transform:IsWithin(ancestor) end

---The descendant at a path of names such as "Arm/Hand", active or not. The empty path gives this transform.
---@param path string
---@return Vela.Transform?
---@overload fun(self: Vela.Transform, path: string?, type: table): Vela.EngineObject?
function Vela.Transform:Find(path) end

---Becomes the last child of a parent, or with null a root of the active scene.
---@param parent Vela.Transform?
---@param keepWorldPlacement? boolean
function Vela.Transform:SetParent(parent, keepWorldPlacement) end

---@param position Vela.Vector3
---@param duration number
---@param snap? boolean
---@return Vela.Tween
function Vela.Transform:MoveTo(position, duration, snap) end

---@param position Vela.Vector3
---@param duration number
---@param snap? boolean
---@return Vela.Tween
function Vela.Transform:MoveLocallyTo(position, duration, snap) end

---@param scale Vela.Vector3
---@param duration number
---@return Vela.Tween
function Vela.Transform:ScaleTo(scale, duration) end

---@param degrees Vela.Vector3
---@param duration number
---@param mode? Vela.RotateMode
---@return Vela.Tween
function Vela.Transform:TurnTo(degrees, duration, mode) end

---@param degrees Vela.Vector3
---@param duration number
---@param mode? Vela.RotateMode
---@return Vela.Tween
function Vela.Transform:TurnLocallyTo(degrees, duration, mode) end

---Moves from where it stands through the points, at an even speed.
---@param points Vela.Vector3[]
---@param duration number
---@param type Vela.PathType
---@param mode Vela.PathMode
---@param resolution integer
---@return Vela.Tween
function Vela.Transform:FollowLocalPath(points, duration, type, mode, resolution) end

---@param offset Vela.Vector3
---@param duration number
---@param snap? boolean
---@return Vela.Tween
function Vela.Transform:BlendMove(offset, duration, snap) end

---@param offset Vela.Vector3
---@param duration number
---@param snap? boolean
---@return Vela.Tween
function Vela.Transform:BlendLocalMove(offset, duration, snap) end

---@param growth Vela.Vector3
---@param duration number
---@return Vela.Tween
function Vela.Transform:BlendScale(growth, duration) end

---@param degrees Vela.Vector3
---@param duration number
---@param mode? Vela.RotateMode
---@return Vela.Tween
function Vela.Transform:BlendLocalTurn(degrees, duration, mode) end

---@param punch Vela.Punch
---@param duration number
---@return Vela.Tween
function Vela.Transform:BlendPunchRotation(punch, duration) end

---@param punch Vela.Punch
---@param duration number
---@param snap? boolean
---@return Vela.Tween
function Vela.Transform:PunchPosition(punch, duration, snap) end

---@param punch Vela.Punch
---@param duration number
---@return Vela.Tween
function Vela.Transform:PunchRotation(punch, duration) end

---@param punch Vela.Punch
---@param duration number
---@return Vela.Tween
function Vela.Transform:PunchScale(punch, duration) end

---@return number
---@return number
---@return number
function Vela.Transform:GetLocalPosition() end

---@param x number
---@param y number
---@param z number
function Vela.Transform:SetLocalPosition(x, y, z) end

---@return number
function Vela.Transform:GetLocalPositionX() end

---@return number
function Vela.Transform:GetLocalPositionY() end

---@return number
function Vela.Transform:GetLocalPositionZ() end

---@param x number
function Vela.Transform:SetLocalPositionX(x) end

---@param y number
function Vela.Transform:SetLocalPositionY(y) end

---@param z number
function Vela.Transform:SetLocalPositionZ(z) end

---@return number
---@return number
---@return number
function Vela.Transform:GetPosition() end

---@param x number
---@param y number
---@param z number
function Vela.Transform:SetPosition(x, y, z) end

---@return number
function Vela.Transform:GetPositionX() end

---@return number
function Vela.Transform:GetPositionY() end

---@return number
function Vela.Transform:GetPositionZ() end

---@param x number
function Vela.Transform:SetPositionX(x) end

---@param y number
function Vela.Transform:SetPositionY(y) end

---@param z number
function Vela.Transform:SetPositionZ(z) end

---@return number
---@return number
---@return number
function Vela.Transform:GetLocalEulerAngles() end

---@param x number
---@param y number
---@param z number
function Vela.Transform:SetLocalEulerAngles(x, y, z) end

---@return number
function Vela.Transform:GetLocalEulerAnglesX() end

---@return number
function Vela.Transform:GetLocalEulerAnglesY() end

---@return number
function Vela.Transform:GetLocalEulerAnglesZ() end

---@param x number
function Vela.Transform:SetLocalEulerAnglesX(x) end

---@param y number
function Vela.Transform:SetLocalEulerAnglesY(y) end

---@param z number
function Vela.Transform:SetLocalEulerAnglesZ(z) end

---@return number
---@return number
---@return number
function Vela.Transform:GetEulerAngles() end

---@param x number
---@param y number
---@param z number
function Vela.Transform:SetEulerAngles(x, y, z) end

---@return number
function Vela.Transform:GetEulerAnglesX() end

---@return number
function Vela.Transform:GetEulerAnglesY() end

---@return number
function Vela.Transform:GetEulerAnglesZ() end

---@param x number
function Vela.Transform:SetEulerAnglesX(x) end

---@param y number
function Vela.Transform:SetEulerAnglesY(y) end

---@param z number
function Vela.Transform:SetEulerAnglesZ(z) end

---@return number
---@return number
---@return number
function Vela.Transform:GetLocalScale() end

---@return number
---@return number
---@return number
function Vela.Transform:GetLossyScale() end

---@param x number
---@param y number
---@param z number
---@overload fun(self: Vela.Transform, s: number)
function Vela.Transform:SetLocalScale(x, y, z) end

---@param x number
---@param y number
---@param z number
---@param w number
function Vela.Transform:SetLocalRotation(x, y, z, w) end

---A point of the world in the transform's own space.
---@param px number
---@param py number
---@param pz number
---@return number
---@return number
---@return number
function Vela.Transform:GetInverseTransformPoint(px, py, pz) end

function Vela.Transform:SetIdentity() end

---@param parent Vela.Transform?
---@return boolean
function Vela.Transform:IsOrIsChildOf(parent) end

---@param parent Vela.Transform?
function Vela.Transform:SetParentAndIdentity(parent) end

function Vela.Transform:DestroyChildren() end

---The names from below parent, or from the root, down to here. Empty for a root.
---@param parent? Vela.Transform?
---@return string
function Vela.Transform:GetPath(parent) end

---As TransformEx.GetPath, with sibling indices in place of names.
---@param parent? Vela.Transform?
---@return string
function Vela.Transform:GetSiblingPath(parent) end

---Follows a path such as "0/2" from the character at start. An empty step is child 0.
---@param path string?
---@param start? integer
---@return Vela.Transform?
function Vela.Transform:FindBySiblingPath(path, start) end

---The first descendant of that name, depth first, with each object's own children tried before theirs.
---@param name string?
---@return Vela.Transform?
function Vela.Transform:FindByName(name) end

---Transforms in blocks of slots, which parallel jobs read and place through this list, one job to a block, while the main thread waits. A block holds a tree: the transforms of its later slots hang below its first. Before the jobs, the main thread reads the place of each block's first parent (TransformAccessArray.PrepareBlocks); a job then copies its block in (TransformAccessArray.CaptureBlock), works on the copy, in which a transform follows its parent, and writes it back (TransformAccessArray.ApplyBlock), which marks what hangs below as moved. Afterwards the main thread tells those who listen for moves (TransformAccessArray.FinishBlocks). Nothing else may touch a block's transforms while its job runs.
---@class Vela.TransformAccessArray
---@field BlockLength integer
---@field BlockCount integer
---@overload fun(blockLength: integer): Vela.TransformAccessArray
Vela.TransformAccessArray = {}

---Makes room for a number of blocks, keeping the slots of those that stay.
---@param blockCount integer
function Vela.TransformAccessArray:Resize(blockCount) end

---Copies one block's slots over another's.
---@param from integer
---@param to integer
function Vela.TransformAccessArray:CopyBlock(from, to) end

---@param block integer
function Vela.TransformAccessArray:ClearBlock(block) end

---On the main thread, before the jobs: reads where the first blocks' trees hang.
---@param blockCount integer
function Vela.TransformAccessArray:PrepareBlocks(blockCount) end

---On the main thread, after the jobs: tells those who listen for the moves that the jobs made.
function Vela.TransformAccessArray:FinishBlocks() end

---For a job: copies in the block's transforms as they stand.
---@param block integer
function Vela.TransformAccessArray:CaptureBlock(block) end

---For a job: writes what it placed in the block into the transforms. Destroyed ones are passed over.
---@param block integer
function Vela.TransformAccessArray:ApplyBlock(block) end

---For a job, or the main thread between jobs: puts a slot's transform straight at a local position and rotation, as its setters do. The listeners hear of it at TransformAccessArray.FinishBlocks.
---@param slot integer
---@param localPosition Vela.Vector3
---@param localRotation Vela.Quaternion
function Vela.TransformAccessArray:WriteLocalPose(slot, localPosition, localRotation) end

---For a job: whether the slot held a live transform when captured.
---@param slot integer
---@return boolean
function Vela.TransformAccessArray:HasTransform(slot) end

---@param slot integer
---@return integer
function Vela.TransformAccessArray:GetChildCount(slot) end

---@param slot integer
---@return Vela.Vector3
function Vela.TransformAccessArray:GetLocalPosition(slot) end

---@param slot integer
---@return Vela.Quaternion
function Vela.TransformAccessArray:GetLocalRotation(slot) end

---For a job: the slot's world placement, with the places that jobs have given it and its parents.
---@param slot integer
---@return Vela.Matrix4
function Vela.TransformAccessArray:GetLocalToWorld(slot) end

---@param slot integer
---@return Vela.Quaternion
function Vela.TransformAccessArray:GetRotation(slot) end

---For a job: turns the slot's transform to a rotation in the world, as Transform.Rotation does.
---@param slot integer
---@param rotation Vela.Quaternion
function Vela.TransformAccessArray:SetRotation(slot, rotation) end

---For a job: moves the slot's transform to a position in the world, as Transform.Position does.
---@param slot integer
---@param position Vela.Vector3
function Vela.TransformAccessArray:SetPosition(slot, position) end

---An animation of one value over scaled time. It first moves in the tween phase after its creation, so set its properties straight away; it reads its start value then, once its delay is over.
---@class Vela.Tween
---@field Duration number
---@field Delay number
---@field Ease Vela.Ease
---@field Loops integer How often it plays; each loop restarts from the start value.
---@field IsPlaying boolean False once it has completed, was killed or was paused by Tween.Seek.
---@overload fun(target: Vela.EngineObject?, duration: number, begin: fun(): fun(obj: number)): Vela.Tween
Vela.Tween = {}

---@param target Vela.EngineObject?
---@param get fun(): number
---@param set fun(obj: number)
---@param to number
---@param duration number
---@return Vela.Tween
function Vela.Tween.Float(target, get, set, to, duration) end

---@param target Vela.EngineObject?
---@param get fun(): Vela.Vector4
---@param set fun(obj: Vela.Vector4)
---@param to Vela.Vector4
---@param duration number
---@return Vela.Tween
function Vela.Tween.Vector(target, get, set, to, duration) end

---Stops it where it stands, for good and without completing.
function Vela.Tween:Kill() end

---Shows the state at a time after the delay, and stays paused there.
---@param time number
function Vela.Tween:Seek(time) end

---Raised after every change of the value.
---@param handler fun()
function Vela.Tween:add_Changed(handler) end

---Raised after every change of the value.
---@param handler fun()
function Vela.Tween:remove_Changed(handler) end

---Raised when the last loop has played to its end.
---@param handler fun()
function Vela.Tween:add_Completed(handler) end

---Raised when the last loop has played to its end.
---@param handler fun()
function Vela.Tween:remove_Completed(handler) end

---A component that plays one animation from the moment it is enabled, and stops it when disabled.
---@class Vela.TweenBase : Vela.Behaviour
---@field delay number
---@field duration number The seconds that one loop takes.
---@field ease Vela.Ease
---@field loops integer Anything below 1 plays once; there is no endless play.
Vela.TweenBase = {}

---Shows the state at a time and holds it there, also on a disabled component.
---@param time number
function Vela.TweenBase:Simulate(time) end

---Moves by a local offset, on top of other moves.
---@class Vela.TweenBlendableLocalMoveBy : Vela.TweenSnapping
---@field byValue Vela.Vector3
---@overload fun(): Vela.TweenBlendableLocalMoveBy
Vela.TweenBlendableLocalMoveBy = {}

---Turns by Euler angles, on top of other turns.
---@class Vela.TweenBlendableLocalRotateBy : Vela.TweenBase
---@field byValue Vela.Vector3
---@field mode Vela.RotateMode
---@overload fun(): Vela.TweenBlendableLocalRotateBy
Vela.TweenBlendableLocalRotateBy = {}

---Moves by an offset in the world, on top of other moves.
---@class Vela.TweenBlendableMoveBy : Vela.TweenSnapping
---@field byValue Vela.Vector3
---@overload fun(): Vela.TweenBlendableMoveBy
Vela.TweenBlendableMoveBy = {}

---Shakes the rotation, on top of other turns.
---@class Vela.TweenBlendablePunchRotation : Vela.TweenBase
---@field punch Vela.Vector3
---@field vibrato integer
---@field elasticity number
---@overload fun(): Vela.TweenBlendablePunchRotation
Vela.TweenBlendablePunchRotation = {}

---Adds to the local scale, on top of other changes.
---@class Vela.TweenBlendableScaleBy : Vela.TweenBase
---@field byValue Vela.Vector3
---@overload fun(): Vela.TweenBlendableScaleBy
Vela.TweenBlendableScaleBy = {}

---Moves to a local position.
---@class Vela.TweenLocalMove : Vela.TweenSnapping
---@field endValue Vela.Vector3
---@overload fun(): Vela.TweenLocalMove
Vela.TweenLocalMove = {}

---Moves through local points. It never snaps.
---@class Vela.TweenLocalPath : Vela.TweenSnapping
---@field path Vela.Vector3[]
---@field pathType Vela.PathType
---@field pathMode Vela.PathMode
---@field resolution integer
---@overload fun(): Vela.TweenLocalPath
Vela.TweenLocalPath = {}

---Turns to local Euler angles.
---@class Vela.TweenLocalRotate : Vela.TweenBase
---@field endValue Vela.Vector3
---@field mode Vela.RotateMode
---@overload fun(): Vela.TweenLocalRotate
Vela.TweenLocalRotate = {}

---Moves to a position in the world.
---@class Vela.TweenMove : Vela.TweenSnapping
---@field endValue Vela.Vector3
---@overload fun(): Vela.TweenMove
Vela.TweenMove = {}

---Shakes the position and returns.
---@class Vela.TweenPunchPosition : Vela.TweenSnapping
---@field punch Vela.Vector3
---@field vibrato integer
---@field elasticity number
---@overload fun(): Vela.TweenPunchPosition
Vela.TweenPunchPosition = {}

---Shakes the rotation and returns.
---@class Vela.TweenPunchRotation : Vela.TweenBase
---@field punch Vela.Vector3
---@field vibrato integer
---@field elasticity number
---@overload fun(): Vela.TweenPunchRotation
Vela.TweenPunchRotation = {}

---Shakes the scale and returns.
---@class Vela.TweenPunchScale : Vela.TweenBase
---@field punch Vela.Vector3
---@field vibrato integer
---@field elasticity number
---@overload fun(): Vela.TweenPunchScale
Vela.TweenPunchScale = {}

---The base of the tweens that animate a material of their object's renderer.
---@class Vela.TweenRendererMaterial : Vela.TweenBase
---@field index integer
---@field instantiate boolean When off, the shared material is animated, and with it every object that uses it.
---@field property string The shader property, for the float and vector kinds.
Vela.TweenRendererMaterial = {}

---@return Vela.Material?
function Vela.TweenRendererMaterial:GetMaterial() end

---Changes the main colour, on top of other changes.
---@class Vela.TweenRendererMaterialBlendableColor : Vela.TweenRendererMaterial
---@field endValue Vela.Color
---@overload fun(): Vela.TweenRendererMaterialBlendableColor
Vela.TweenRendererMaterialBlendableColor = {}

---Changes the main colour.
---@class Vela.TweenRendererMaterialColor : Vela.TweenRendererMaterial
---@field endValue Vela.Color
---@overload fun(): Vela.TweenRendererMaterialColor
Vela.TweenRendererMaterialColor = {}

---Changes the alpha of the main colour.
---@class Vela.TweenRendererMaterialFade : Vela.TweenRendererMaterial
---@field endValue number
---@overload fun(): Vela.TweenRendererMaterialFade
Vela.TweenRendererMaterialFade = {}

---Changes a float property.
---@class Vela.TweenRendererMaterialFloat : Vela.TweenRendererMaterial
---@field endValue number
---@overload fun(): Vela.TweenRendererMaterialFloat
Vela.TweenRendererMaterialFloat = {}

---Changes a vector property.
---@class Vela.TweenRendererMaterialVector : Vela.TweenRendererMaterial
---@field endValue Vela.Vector4
---@overload fun(): Vela.TweenRendererMaterialVector
Vela.TweenRendererMaterialVector = {}

---Turns to Euler angles in the world.
---@class Vela.TweenRotate : Vela.TweenBase
---@field endValue Vela.Vector3
---@field mode Vela.RotateMode
---@overload fun(): Vela.TweenRotate
Vela.TweenRotate = {}

---Grows or shrinks to a local scale.
---@class Vela.TweenScale : Vela.TweenBase
---@field endValue Vela.Vector3
---@overload fun(): Vela.TweenScale
Vela.TweenScale = {}

---The base of the tweens that move their object.
---@class Vela.TweenSnapping : Vela.TweenBase
---@field snapping boolean Rounds the animated values to whole numbers.
Vela.TweenSnapping = {}

---Forwards the start of a drag to an action that a script assigns.
---@class Vela.UIBeginDragEvent : Vela.UiBehaviour
---@field onBeginDrag fun(obj: Vela.PointerEvent)?
---@overload fun(): Vela.UIBeginDragEvent
Vela.UIBeginDragEvent = {}

---@param eventData Vela.PointerEvent
function Vela.UIBeginDragEvent:OnBeginDrag(eventData) end

---Forwards the cancel key to an action that a script assigns.
---@class Vela.UICancelEvent : Vela.UiBehaviour
---@field onCancel fun(obj: Vela.UiEvent)?
---@overload fun(): Vela.UICancelEvent
Vela.UICancelEvent = {}

---@param eventData Vela.UiEvent
function Vela.UICancelEvent:OnCancel(eventData) end

---A graphic that draws nothing, yet catches the pointer inside its rectangle.
---@class Vela.UICollider : Vela.UiGraphic
---@overload fun(): Vela.UICollider
Vela.UICollider = {}

---Forwards the loss of the selection to an action that a script assigns.
---@class Vela.UIDeselectEvent : Vela.UiBehaviour
---@field onDeselect fun(obj: Vela.UiEvent)?
---@overload fun(): Vela.UIDeselectEvent
Vela.UIDeselectEvent = {}

---@param eventData Vela.UiEvent
function Vela.UIDeselectEvent:OnDeselect(eventData) end

---Forwards drags and drops to actions that a script assigns.
---@class Vela.UIDragDropEvents : Vela.UiBehaviour
---@field onBeginDrag fun(obj: Vela.PointerEvent)?
---@field onDrag fun(obj: Vela.PointerEvent)?
---@field onDrop fun(obj: Vela.PointerEvent)?
---@field onEndDrag fun(obj: Vela.PointerEvent)?
---@overload fun(): Vela.UIDragDropEvents
Vela.UIDragDropEvents = {}

---@param eventData Vela.PointerEvent
function Vela.UIDragDropEvents:OnBeginDrag(eventData) end

---@param eventData Vela.PointerEvent
function Vela.UIDragDropEvents:OnDrag(eventData) end

---@param eventData Vela.PointerEvent
function Vela.UIDragDropEvents:OnDrop(eventData) end

---@param eventData Vela.PointerEvent
function Vela.UIDragDropEvents:OnEndDrag(eventData) end

---Forwards each movement of a drag to an action that a script assigns.
---@class Vela.UIDragEvent : Vela.UiBehaviour
---@field onDrag fun(obj: Vela.PointerEvent)?
---@overload fun(): Vela.UIDragEvent
Vela.UIDragEvent = {}

---@param eventData Vela.PointerEvent
function Vela.UIDragEvent:OnDrag(eventData) end

---Forwards a drop to an action that a script assigns.
---@class Vela.UIDropEvent : Vela.UiBehaviour
---@field onDrop fun(obj: Vela.PointerEvent)?
---@overload fun(): Vela.UIDropEvent
Vela.UIDropEvent = {}

---@param eventData Vela.PointerEvent
function Vela.UIDropEvent:OnDrop(eventData) end

---Forwards the end of a drag to an action that a script assigns.
---@class Vela.UIEndDragEvent : Vela.UiBehaviour
---@field onEndDrag fun(obj: Vela.PointerEvent)?
---@overload fun(): Vela.UIEndDragEvent
Vela.UIEndDragEvent = {}

---@param eventData Vela.PointerEvent
function Vela.UIEndDragEvent:OnEndDrag(eventData) end

---A font at one size and style. It may name a replacement: most settings are then those of the last font of that chain, while glyphs always come from this font's own typeface.
---@class Vela.UIFont : Vela.Behaviour
---@field s_nFontVersion integer Rises whenever a setting of any font changes.
---@field material Vela.Material? The font's own material, given the typeface's texture, or else the typeface's material.
---@field pixelSize number
---@field texture Vela.Texture?
---@field uvRect Vela.Rect Setting it has no effect: glyphs take up a whole texture.
---@field spriteName string Always empty: the glyphs are no sprite of an atlas.
---@field horizontalSpacing integer
---@field verticalSpacing integer
---@field isValid boolean
---@field isDynamic boolean
---@field size integer
---@field replacement Vela.UIFont? The font that stands in for this one. A link that would close a ring is cut.
---@field dynamicFont Vela.Font?
---@field dynamicFontSize integer
---@field dynamicFontStyle Vela.FontStyle
---@field dynamicFontOffset number
---@field dynamicTexture Vela.Texture?
---@overload fun(): Vela.UIFont
Vela.UIFont = {}

---Whether a font is this one or among its replacements.
---@param font Vela.UIFont?
---@return boolean
function Vela.UIFont:References(font) end

function Vela.UIFont:MarkAsDirty() end

---@return boolean
function Vela.UIFont:RecalculateDynamicOffset() end

---Draws a text's glyphs into the texture, which may repack it. Only then can they be measured.
---@param szText string?
function Vela.UIFont:PrepareQueryText(szText) end

---Reads a glyph that has been requested. One that is not there has no size.
---@param ch integer
---@return boolean
---@return Vela.Glyph
function Vela.UIFont:GetCharacterInfo(ch) end

---A character's advance. It is requested if need be.
---@param ch integer
---@return integer
function Vela.UIFont:GetCharWidth(ch) end

---@return integer
function Vela.UIFont:GetFontHeight() end

---@enum Vela.UIFont.Alignment
Vela.UIFont.Alignment = {
    Left = 0,
    Center = 1,
    Right = 2,
}

---@enum Vela.UIFont.SymbolStyle
Vela.UIFont.SymbolStyle = {
    None = 0,
    Uncolored = 1,
    Colored = 2,
}

---A link in a parsed text.
---@class Vela.UIFontCustomObject
---@field m_type Vela.UIFontUnitType
---@field m_nIconID integer
---@field m_szLink string The text that is shown; empty when it has colour codes.
---@field m_szCustomDesc string What the link means to the game.
---@field m_HyperlinkType Vela.UIHyperlinkType
---@overload fun(): Vela.UIFontCustomObject
Vela.UIFontCustomObject = {}

---A unit of text with its place, for widgets that lay the display's markup out themselves.
---@class Vela.UIFontUnit
---@field m_nX integer
---@field m_nY integer
---@field m_nWidth integer
---@field m_nHeight integer
---@field m_nLineHeight integer
---@field m_type Vela.UIFontUnitType
---@field m_nIconID integer
---@field m_nObjIndex integer
---@field m_nRow integer
---@field m_nCharPos integer
---@field m_ch integer
---@field m_color1 Vela.Color32
---@field m_color2 Vela.Color32
---@field m_color3 Vela.Color32
---@field m_color4 Vela.Color32
---@field m_bCustomColor boolean
---@field m_bZoom boolean
---@field right integer
---@field bottom integer
---@field midX integer
---@overload fun(): Vela.UIFontUnit
Vela.UIFontUnit = {}

---@enum Vela.UIFontUnitType
Vela.UIFontUnitType = {
    UnitType_Char = 0,
    UnitType_Icon = 1,
    UnitType_Gif = 2,
    UnitType_Link = 3,
    UnitType_Space = 4,
    UnitType_Enter = 5,
}

---One stored frame.
---@class Vela.UIGifXMLFrame
---@field SpriteName string The name of a sprite of the atlas registry, or its id as a decimal number.
---@field fNextGapTime number The seconds until the next frame.
---@field OffsetX integer
---@field OffsetY integer
---@field ScaleWidth integer
---@field ScaleHeight integer
---@overload fun(): Vela.UIGifXMLFrame
Vela.UIGifXMLFrame = {}

---@param ar Vela.CSerialize
function Vela.UIGifXMLFrame:Serialize(ar) end

---One stored animation: its id, its size on screen and its frames in playing order.
---@class Vela.UIGifXMLList
---@field ID integer
---@field Width integer
---@field Height integer
---@field frame Vela.UIGifXMLFrame[]
---@overload fun(): Vela.UIGifXMLList
Vela.UIGifXMLList = {}

---@param ar Vela.CSerialize
function Vela.UIGifXMLList:Serialize(ar) end

---@enum Vela.UIHyperlinkType
Vela.UIHyperlinkType = {
    None = 0,
    Underline = 1,
    Underline_Flash = 2,
}

---Forwards a press that may become a drag to an action that a script assigns.
---@class Vela.UIInitializePotentialDragEvent : Vela.UiBehaviour
---@field onInitializePotentialDrag fun(obj: Vela.PointerEvent)?
---@overload fun(): Vela.UIInitializePotentialDragEvent
Vela.UIInitializePotentialDragEvent = {}

---@param eventData Vela.PointerEvent
function Vela.UIInitializePotentialDragEvent:OnInitializePotentialDrag(eventData) end

---An on-screen stick: the knob follows the dragging finger within UIJoystick.radius of the centre of the stick's rectangle, wherever its pivot lies, and goes back there when let go.
---@class Vela.UIJoystick : Vela.UiBehaviour
---@field target Vela.Transform? The knob.
---@field radius number The knob's largest distance from the centre, in its parent's local units.
---@field position Vela.Vector2 The output, each part −1 … 1; zero at rest.
---@field thumb Vela.UiRect? The knob's rectangle.
---@overload fun(): Vela.UIJoystick
Vela.UIJoystick = {}

---@param eventData Vela.PointerEvent
function Vela.UIJoystick:OnDrag(eventData) end

---@param eventData Vela.PointerEvent
function Vela.UIJoystick:OnEndDrag(eventData) end

---Forwards the arrow keys to an action that a script assigns.
---@class Vela.UIMoveEvent : Vela.UiBehaviour
---@field onMove fun(obj: Vela.AxisEvent)?
---@overload fun(): Vela.UIMoveEvent
Vela.UIMoveEvent = {}

---@param eventData Vela.AxisEvent
function Vela.UIMoveEvent:OnMove(eventData) end

---Forwards a click to an action that a script assigns.
---@class Vela.UIPointerClickEvent : Vela.UiBehaviour
---@field onPointerClick fun(obj: Vela.PointerEvent)?
---@overload fun(): Vela.UIPointerClickEvent
Vela.UIPointerClickEvent = {}

---@param eventData Vela.PointerEvent
function Vela.UIPointerClickEvent:OnPointerClick(eventData) end

---Forwards a press to an action that a script assigns.
---@class Vela.UIPointerDownEvent : Vela.UiBehaviour
---@field onPointerDown fun(obj: Vela.PointerEvent)?
---@overload fun(): Vela.UIPointerDownEvent
Vela.UIPointerDownEvent = {}

---@param eventData Vela.PointerEvent
function Vela.UIPointerDownEvent:OnPointerDown(eventData) end

---Forwards the pointer's arrival to an action that a script assigns.
---@class Vela.UIPointerEnterEvent : Vela.UiBehaviour
---@field onPointerEnter fun(obj: Vela.PointerEvent)?
---@overload fun(): Vela.UIPointerEnterEvent
Vela.UIPointerEnterEvent = {}

---@param eventData Vela.PointerEvent
function Vela.UIPointerEnterEvent:OnPointerEnter(eventData) end

---Forwards clicks, presses, releases and hovering to actions that a script assigns.
---@class Vela.UIPointerEvents : Vela.UiBehaviour
---@field onPointerClick fun(obj: Vela.PointerEvent)?
---@field onPointerDown fun(obj: Vela.PointerEvent)?
---@field onPointerEnter fun(obj: Vela.PointerEvent)?
---@field onPointerExit fun(obj: Vela.PointerEvent)?
---@field onPointerUp fun(obj: Vela.PointerEvent)?
---@overload fun(): Vela.UIPointerEvents
Vela.UIPointerEvents = {}

---@param eventData Vela.PointerEvent
function Vela.UIPointerEvents:OnPointerClick(eventData) end

---@param eventData Vela.PointerEvent
function Vela.UIPointerEvents:OnPointerDown(eventData) end

---@param eventData Vela.PointerEvent
function Vela.UIPointerEvents:OnPointerEnter(eventData) end

---@param eventData Vela.PointerEvent
function Vela.UIPointerEvents:OnPointerExit(eventData) end

---@param eventData Vela.PointerEvent
function Vela.UIPointerEvents:OnPointerUp(eventData) end

---Forwards the pointer's leaving to an action that a script assigns.
---@class Vela.UIPointerExitEvent : Vela.UiBehaviour
---@field onPointerExit fun(obj: Vela.PointerEvent)?
---@overload fun(): Vela.UIPointerExitEvent
Vela.UIPointerExitEvent = {}

---@param eventData Vela.PointerEvent
function Vela.UIPointerExitEvent:OnPointerExit(eventData) end

---Forwards a release to an action that a script assigns.
---@class Vela.UIPointerUpEvent : Vela.UiBehaviour
---@field onPointerUp fun(obj: Vela.PointerEvent)?
---@overload fun(): Vela.UIPointerUpEvent
Vela.UIPointerUpEvent = {}

---@param eventData Vela.PointerEvent
function Vela.UIPointerUpEvent:OnPointerUp(eventData) end

---Does nothing, but a release goes only to the object that took the press.
---@param eventData Vela.PointerEvent
function Vela.UIPointerUpEvent:OnPointerDown(eventData) end

---Forwards the mouse wheel to an action that a script assigns.
---@class Vela.UIScrollEvent : Vela.UiBehaviour
---@field onScroll fun(obj: Vela.PointerEvent)?
---@overload fun(): Vela.UIScrollEvent
Vela.UIScrollEvent = {}

---@param eventData Vela.PointerEvent
function Vela.UIScrollEvent:OnScroll(eventData) end

---Forwards the gain of the selection to an action that a script assigns.
---@class Vela.UISelectEvent : Vela.UiBehaviour
---@field onSelect fun(obj: Vela.UiEvent)?
---@overload fun(): Vela.UISelectEvent
Vela.UISelectEvent = {}

---@param eventData Vela.UiEvent
function Vela.UISelectEvent:OnSelect(eventData) end

---An animated icon: a size on screen and a sequence of atlas sprites.
---@class Vela.UISpriteGif
---@field m_nID integer
---@field m_nWidth integer
---@field m_nHeight integer
---@field m_FrameInfo Vela.UISpriteGifFrame[]
---@overload fun(): Vela.UISpriteGif
Vela.UISpriteGif = {}

---@param gif Vela.UIGifXMLList
function Vela.UISpriteGif:Set(gif) end

---The stored table of animated icons.
---@class Vela.UISpriteGifConfig
---@field gifList Vela.UIGifXMLList[]
---@overload fun(): Vela.UISpriteGifConfig
Vela.UISpriteGifConfig = {}

---@param ar Vela.CSerialize
function Vela.UISpriteGifConfig:Serialize(ar) end

---One frame of an animated icon.
---@class Vela.UISpriteGifFrame
---@field m_fNextGapTime number
---@field m_nOffsetX integer
---@field m_nOffsetY integer
---@field m_nScaleWidth integer
---@field m_nScaleHeight integer
---@field m_nChangeSpriteID integer The sprite id once it is resolved.
---@field m_SpriteName string The name until it is resolved.
---@field m_nSpriteID integer The sprite id. The first read resolves the name, so read it in the array and not on a copy.
---@overload fun(): Vela.UISpriteGifFrame
Vela.UISpriteGifFrame = {}

---@param szValue string?
---@return integer
function Vela.UISpriteGifFrame.IntParse(szValue) end

---@param frame Vela.UIGifXMLFrame
function Vela.UISpriteGifFrame:Set(frame) end

---The animated icons that texts can show, by id. It is empty until the game gives it a table.
---@class Vela.UISpriteGifManager
---@field Instance Vela.UISpriteGifManager
---@overload fun(): Vela.UISpriteGifManager
Vela.UISpriteGifManager = {}

---Replaces the animations. Of two with one id, the later stays.
---@param pCfg Vela.UISpriteGifConfig?
function Vela.UISpriteGifManager:SetSpriteCfgConfig(pCfg) end

---@param nGifID integer
---@return Vela.UISpriteGif?
function Vela.UISpriteGifManager:GetSpriteGif(nGifID) end

---@param nGifID integer
---@return boolean
function Vela.UISpriteGifManager:IsValidGif(nGifID) end

---@param nGifID integer
---@return integer
function Vela.UISpriteGifManager:GetSpriteGifWidth(nGifID) end

---@param nGifID integer
---@return integer
function Vela.UISpriteGifManager:GetSpriteGifHeight(nGifID) end

---The largest id of any table so far, not only of the current one.
---@return integer
function Vela.UISpriteGifManager:GetMaxGifID() end

---Does nothing outside an editor.
function Vela.UISpriteGifManager:LoadXmlEditorMode() end

---One named rectangle of an atlas of the head-up display.
---@class Vela.UISpriteInfo
---@field name string
---@field outer Vela.Rect The whole sprite, in its atlas's UITexAtlas.coordinates. Pixels count from the top.
---@field inner Vela.Rect The part that stretches in nine-slice drawing.
---@field rotated boolean
---@field paddingLeft number
---@field paddingRight number
---@field paddingTop number
---@field paddingBottom number
---@field m_nNameID integer The sprite's id, from 1; 0 until the registry has assigned one.
---@field m_nAtlasID integer
---@field m_szAtlasName string
---@field hasPadding boolean
---@overload fun(): Vela.UISpriteInfo
Vela.UISpriteInfo = {}

---@return Vela.UISpriteInfo
function Vela.UISpriteInfo:Clone() end

---@param src Vela.UISpriteInfo
function Vela.UISpriteInfo:Copy(src) end

---@param ar Vela.CSerialize
function Vela.UISpriteInfo:Serailize(ar) end

---@param ar Vela.SerializeText
function Vela.UISpriteInfo:SerializeToTxt(ar) end

---Forwards the submit key to an action that a script assigns.
---@class Vela.UISubmitEvent : Vela.UiBehaviour
---@field onSubmit fun(obj: Vela.UiEvent)?
---@overload fun(): Vela.UISubmitEvent
Vela.UISubmitEvent = {}

---@param eventData Vela.UiEvent
function Vela.UISubmitEvent:OnSubmit(eventData) end

---One atlas texture of the head-up display: its stored description, and the state of its load.
---@class Vela.UITexAtlas
---@field m_szAtlasName string The texture files are named after it.
---@field m_szTexName string
---@field m_szShaderName string
---@field m_material Vela.Material? Made on the first query, and kept when the textures are released.
---@field m_MainAlpha Vela.Texture?
---@field m_nAtlasID integer The atlas's id, from 1; 0 until the registry has assigned one.
---@field m_nRef integer The queries that have not been released.
---@field m_nVersion integer Rises whenever the texture changes or the atlas is queued for release.
---@field m_fReleaseTime number
---@field m_bLoading boolean
---@field m_fLoadingTime number When the last load of its textures started.
---@field m_bAddAssetBundleRef boolean The textures are a host's, which counts one reference on each of the two resource names.
---@field m_szMainResName string
---@field m_szAlphaResName string
---@field m_mainBundle Vela.AssetArchive?
---@field m_mainAlphaBundle Vela.AssetArchive?
---@field m_nSpriteNumb integer
---@field m_bDirty boolean
---@field m_lpOnLoadAtlas fun()? What to call, once, when the running load ends.
---@field mainTexture Vela.Texture?
---@field MainAlphaTexture Vela.Texture? The texture whose alpha channel is the coverage: the separate one, or else the main one.
---@field texWidth integer
---@field texHeight integer
---@field coordinates Vela.UITexAtlas.Coordinates
---@field pixelSize integer
---@field premultipliedAlpha boolean Judged by the shader's name. The first answer is kept, even one given before there is a material.
---@overload fun(): Vela.UITexAtlas
Vela.UITexAtlas = {}

---@return boolean
function Vela.UITexAtlas:IsCanLOD() end

---@param bCanLOD boolean
function Vela.UITexAtlas:SetLODFlag(bCanLOD) end

---@param tex Vela.Texture?
function Vela.UITexAtlas:SetTextureSizeByTexture(tex) end

---Takes the size of the material's main texture, and the name of its shader.
---@param mat Vela.Material?
function Vela.UITexAtlas:SetTextureSizeByMaterial(mat) end

---@param from Vela.UITexAtlas
function Vela.UITexAtlas:CopyFromSetting(from) end

---Takes over the stored description of a record that was read later. The state of the load stays.
---@param other Vela.UITexAtlas
function Vela.UITexAtlas:AdjustAtlas(other) end

---@param ar Vela.CSerialize
function Vela.UITexAtlas:Serailize(ar) end

---@param ar Vela.SerializeText
function Vela.UITexAtlas:SerializeToTxt(ar) end

---The unit of an atlas's sprite rectangles.
---@enum Vela.UITexAtlas.Coordinates
Vela.UITexAtlas.Coordinates = {
    Pixels = 0,
    TexCoords = 1,
}

---@alias Vela.UITexAtlas.OnLoadAtlasFunction fun()
---@class Vela.UITexAtlas.OnLoadAtlas
Vela.UITexAtlas.OnLoadAtlas = {}

function Vela.UITexAtlas.OnLoadAtlas:Invoke() end

---@param callback fun(ar: any)
---@param object any
---@return any
function Vela.UITexAtlas.OnLoadAtlas:BeginInvoke(callback, object) end

---@param result any
function Vela.UITexAtlas.OnLoadAtlas:EndInvoke(result) end

---Forwards each frame of being selected to an action that a script assigns.
---@class Vela.UIUpdateSelectedEvent : Vela.UiBehaviour
---@field onUpdateSelected fun(obj: Vela.UiEvent)?
---@overload fun(): Vela.UIUpdateSelectedEvent
Vela.UIUpdateSelectedEvent = {}

---@param eventData Vela.UiEvent
function Vela.UIUpdateSelectedEvent:OnUpdateSelected(eventData) end

---A datagram client for one peer. Datagrams reach UdpConnection.onReceive during UdpConnection.Update.
---@class Vela.UdpConnection
---@field onReceive fun(obj: string)?
---@overload fun(): Vela.UdpConnection
Vela.UdpConnection = {}

---False when the host has no address or cannot be reached.
---@param host string
---@param port integer
---@return boolean
function Vela.UdpConnection:Connect(host, port) end

---@param data string
function Vela.UdpConnection:Send(data) end

function Vela.UdpConnection:Update() end

function Vela.UdpConnection:Close() end

---The base of components that sit on a UI rectangle.
---@class Vela.UiBehaviour : Vela.Behaviour
---@field UiRect Vela.UiRect
Vela.UiBehaviour = {}

---A control that reports clicks.
---@class Vela.UiButton : Vela.UiControl
---@field Clicked Vela.Signal
---@overload fun(): Vela.UiButton
Vela.UiButton = {}

---Hides, from the eye and from the pointer, whatever part of its descendants lies outside its rectangle.
---@class Vela.UiClip : Vela.UiBehaviour
---@overload fun(): Vela.UiClip
Vela.UiClip = {}

---The base of buttons, toggles and dropdowns: it tints a graphic to show its state, acts on a click or on the submit key, and passes the selection to a neighbour when an arrow key is pressed.
---@class Vela.UiControl : Vela.UiBehaviour
---@field IsInteractable boolean
---@field Face Vela.UiGraphic? The graphic that is tinted; without one, the graphic on the same object.
---@field HighlightTint Vela.Color The tint while the pointer is over the control or it is selected.
---@field PressedTint Vela.Color
---@field DisabledTint Vela.Color
Vela.UiControl = {}

function Vela.UiControl:Select() end

---@param eventData Vela.PointerEvent
function Vela.UiControl:OnPointerEnter(eventData) end

---@param eventData Vela.PointerEvent
function Vela.UiControl:OnPointerExit(eventData) end

---@param eventData Vela.PointerEvent
function Vela.UiControl:OnPointerDown(eventData) end

---@param eventData Vela.PointerEvent
function Vela.UiControl:OnPointerUp(eventData) end

---@param eventData Vela.UiEvent
function Vela.UiControl:OnSelect(eventData) end

---@param eventData Vela.UiEvent
function Vela.UiControl:OnDeselect(eventData) end

---@param eventData Vela.PointerEvent
function Vela.UiControl:OnPointerClick(eventData) end

---@param eventData Vela.UiEvent
function Vela.UiControl:OnSubmit(eventData) end

---@param eventData Vela.AxisEvent
function Vela.UiControl:OnMove(eventData) end

---Does what a click does, if the control is running and interactable.
function Vela.UiControl:Activate() end

---A control that opens a list of texts to choose one from. While the list is open, an unseen blocker covers the rest of the canvas, and a click on it closes the list.
---@class Vela.UiDropdown : Vela.UiControl
---@field Options string[]
---@field Value integer The 0-based index of the chosen option.
---@field Caption Vela.UiText? Shows the chosen option. The list's rows take its font, size and colour.
---@field MostVisibleRows integer A list with more options than this scrolls.
---@field ValueChanged any
---@field IsOpen boolean
---@overload fun(): Vela.UiDropdown
Vela.UiDropdown = {}

---@param options string[]
function Vela.UiDropdown:SetOptions(options) end

function Vela.UiDropdown:Open() end

function Vela.UiDropdown:Close() end

---What a UI handler is told. Event objects are reused: copy what you want to keep.
---@class Vela.UiEvent
---@field Selected Vela.SceneObject? The object that has the keyboard's attention.
---@overload fun(): Vela.UiEvent
Vela.UiEvent = {}

---Turns the left mouse button, the wheel, touches and the keyboard into UI events. One is made when it is first needed, unless the scene has brought its own. Disable it to switch all UI input off.
---@class Vela.UiEventSystem : Vela.Behaviour
---@field Current Vela.UiEventSystem
---@field Existing Vela.UiEventSystem? The current system, without making one where there is none.
---@field DragThreshold number How many screen pixels a pressed pointer moves before it drags.
---@field Selected Vela.SceneObject? The object that gets the keyboard's events. A press selects what it hits, if that handles selection.
---@overload fun(): Vela.UiEventSystem
Vela.UiEventSystem = {}

---Whether the mouse, or the finger with this id, is over something that the pointer can hit.
---@param pointerId? integer
---@return boolean
function Vela.UiEventSystem:IsPointerOverUi(pointerId) end

---Something that a canvas draws and that the pointer can hit. A change only marks it dirty; its mesh is built once, late in the frame.
---@class Vela.UiGraphic : Vela.UiBehaviour
---@field Color Vela.Color
---@field Material Vela.Material? Replaces the built-in material. Its shader gets the picture as "_MainTex" and the clip as "_ClipRect".
---@field IsRaycastTarget boolean Whether the pointer can hit this graphic, rather than what lies behind it.
---@field Canvas Vela.Canvas? The canvas that draws this graphic.
---@field Geometry Vela.UiMesh The geometry as it was last built.
Vela.UiGraphic = {}

function Vela.UiGraphic:SetVerticesDirty() end

function Vela.UiGraphic:SetMaterialDirty() end

---@param alpha number
---@param duration number
---@return Vela.Tween
function Vela.UiGraphic:FadeTo(alpha, duration) end

---Sets the colour from 0xRRGGBBAA.
---@param rgba integer
function Vela.UiGraphic:SetColor(rgba) end

---@param alpha number
function Vela.UiGraphic:SetAlpha(alpha) end

---Shows a sprite, or without one a box of plain colour. A pixel of the sprite is one UI unit.
---@class Vela.UiImage : Vela.UiGraphic
---@field Sprite Vela.Sprite?
---@field Mode Vela.ImageMode
---@field FillAmount number The share that a filled image shows, from 0 to 1.
---@field FillFrom Vela.FillEdge
---@field PreferredWidth number
---@field PreferredHeight number
---@overload fun(): Vela.UiImage
Vela.UiImage = {}

---Gives the rectangle the sprite's size.
function Vela.UiImage:UseNativeSize() end

---@class Vela.UiLayout
Vela.UiLayout = {}

---Lays out a rectangle and all below it at once, rather than late in the frame.
---@param rect Vela.UiRect
function Vela.UiLayout.RebuildNow(rect) end

---The editable geometry of one graphic: quads of four vertices in the order top left, top right, bottom right, bottom left.
---@class Vela.UiMesh
---@field VerticesPerQuad integer
---@field StreamVerticesPerQuad integer
---@field TriangleCorners integer[] The corners of a quad in the order of its two triangles.
---@field VertexCount integer
---@field QuadCount integer
---@field Vertices Vela.UiVertex[] The vertices, to be changed in place. Adding a quad invalidates the span.
---@overload fun(): Vela.UiMesh
Vela.UiMesh = {}

---The index in the source string of the character that a quad shows, or -1.
---@param quad integer
---@return integer
function Vela.UiMesh:GetSourceIndex(quad) end

function Vela.UiMesh:Clear() end

---@param corners Vela.UiVertex[]
---@param sourceIndex? integer
---@overload fun(self: Vela.UiMesh, min: Vela.Vector2, max: Vela.Vector2, uvMin: Vela.Vector2, uvMax: Vela.Vector2, color: Vela.Color32, sourceIndex?: integer)
function Vela.UiMesh:AddQuad(corners, sourceIndex) end

---@param layout Vela.TextLayout
function Vela.UiMesh:AddText(layout) end

---Replaces the list's content by the vertices of all triangles, six to a quad.
---@param stream Vela.UiVertex[]
function Vela.UiMesh:GetTriangleStream(stream) end

---Shows a texture, or a part of one, stretched over its rectangle.
---@class Vela.UiRawImage : Vela.UiGraphic
---@field Texture Vela.Texture?
---@field UvRect Vela.Rect The part of the texture that is shown, in texture coordinates.
---@overload fun(): Vela.UiRawImage
Vela.UiRawImage = {}

---Makes the rectangle one unit for each texel shown.
function Vela.UiRawImage:UseNativeSize() end

---@param x number
---@param y number
---@param w number
---@param h number
function Vela.UiRawImage:SetUVRect(x, y, w, h) end

---The transform of a UI object: a rectangle tied to its parent's by two anchors. Anchors and the pivot are shares of a rectangle, from (0, 0) at its bottom left to (1, 1) at its top right.
---@class Vela.UiRect : Vela.Transform
---@field AnchorMin Vela.Vector2
---@field AnchorMax Vela.Vector2
---@field Pivot Vela.Vector2 The point of the rectangle that is positioned, and about which it turns and scales.
---@field AnchoredPosition Vela.Vector2 The pivot's offset from the anchors.
---@field SizeDelta Vela.Vector2 How much larger the rectangle is than the space between its anchors; with both at one point, its size.
---@field Size Vela.Vector2 The actual size, whatever the anchors.
---@field Rect Vela.Rect The rectangle in the object's own space, where the pivot is the origin.
---@overload fun(): Vela.UiRect
Vela.UiRect = {}

---Fixes the rectangle's size, and ties a corner, an edge or its centre to the same place of its parent.
---@param placement Vela.Placement
---@param x number
---@param y number
---@param width number
---@param height number
function Vela.UiRect:Place(placement, x, y, width, height) end

---Makes the rectangle fill its parent's, but for the margins.
---@param left? number
---@param right? number
---@param top? number
---@param bottom? number
function Vela.UiRect:Stretch(left, right, top, bottom) end

---Finds the point of the rectangle's plane under a screen point. Without a camera, x and y stay as given.
---@param screenPoint Vela.Vector2
---@param camera Vela.Camera?
---@return boolean
---@return Vela.Vector3
function Vela.UiRect:TryScreenToWorld(screenPoint, camera) end

---@param screenPoint Vela.Vector2
---@param camera Vela.Camera?
---@return boolean
---@return Vela.Vector2
function Vela.UiRect:TryScreenToLocal(screenPoint, camera) end

---@param screenPoint Vela.Vector2
---@param camera Vela.Camera?
---@return boolean
function Vela.UiRect:ContainsScreenPoint(screenPoint, camera) end

---@return number
---@return number
function Vela.UiRect:GetPivot() end

---@param x number
---@param y number
function Vela.UiRect:SetPivot(x, y) end

---@return number
---@return number
function Vela.UiRect:GetSizeDelta() end

---@param x number
---@param y number
function Vela.UiRect:SetSizeDelta(x, y) end

---@return number
function Vela.UiRect:GetSizeDeltaX() end

---@return number
function Vela.UiRect:GetSizeDeltaY() end

---@param x number
function Vela.UiRect:SetSizeDeltaX(x) end

---@param y number
function Vela.UiRect:SetSizeDeltaY(y) end

---@return number
---@return number
function Vela.UiRect:GetAnchoredPosition() end

---@param x number
---@param y number
function Vela.UiRect:SetAnchoredPosition(x, y) end

---@return number
function Vela.UiRect:GetAnchoredPositionX() end

---@return number
function Vela.UiRect:GetAnchoredPositionY() end

---@param x number
function Vela.UiRect:SetAnchoredPositionX(x) end

---@param y number
function Vela.UiRect:SetAnchoredPositionY(y) end

---@return number
---@return number
function Vela.UiRect:GetAnchorMin() end

---@param x number
---@param y number
function Vela.UiRect:SetAnchorMin(x, y) end

---@return number
---@return number
function Vela.UiRect:GetAnchorMax() end

---@param x number
---@param y number
function Vela.UiRect:SetAnchorMax(x, y) end

---Text in a rectangle, which it may overflow. Tags: `color=#RRGGBBAA`, `size=N`, `b`, `i`, and `quad name= size= width= /`, which leaves room for a picture.
---@class Vela.UiText : Vela.UiGraphic
---@field Text string
---@field Font Vela.Font The built-in font, unless another is set.
---@field FontSize integer
---@field Style Vela.FontStyle
---@field Alignment Vela.Placement
---@field Wraps boolean
---@field ReadsTags boolean
---@field LineSpacing number
---@field ShownText string The string that is drawn and measured, and that the quads' source indices refer to.
---@field PixelsPerUnit number Screen pixels for each UI unit.
---@field PreferredWidth number The width of the text without wrapping.
---@field PreferredHeight number The height of the text at the rectangle's present width.
---@overload fun(): Vela.UiText
Vela.UiText = {}

---Replaces a mesh's content by the glyphs of any string, laid out with this text's settings.
---@param text string
---@param mesh Vela.UiMesh
function Vela.UiText:Generate(text, mesh) end

---A control that a click turns on and off.
---@class Vela.UiToggle : Vela.UiControl
---@field IsOn boolean
---@field Mark Vela.UiGraphic? The graphic that shows only while the toggle is on.
---@field ValueChanged any Raised for a change by the player or by code.
---@overload fun(): Vela.UiToggle
Vela.UiToggle = {}

---A corner of a UI quad, in the local space of its graphic.
---@class Vela.UiVertex
---@field Position Vela.Vector2
---@field Color Vela.Color32
---@field Uv Vela.Vector2
---@overload fun(): Vela.UiVertex
---@overload fun(Position: Vela.Vector2, Color: Vela.Color32, Uv: Vela.Vector2): Vela.UiVertex
Vela.UiVertex = {}

---@param other Vela.UiVertex
---@return boolean
function Vela.UiVertex:Equals(other) end

---@return Vela.Vector2
---@return Vela.Color32
---@return Vela.Vector2
function Vela.UiVertex:Deconstruct() end

---@class Vela.UnderlineInfo : Vela.LineRunInfo
---@overload fun(): Vela.UnderlineInfo
Vela.UnderlineInfo = {}

---A uniform of a program; TextureUnit is where a sampler expects its texture, or a storage block its buffer.
---@class Vela.UniformInfo
---@field Name string
---@field Kind Vela.UniformKind
---@field TextureUnit integer
---@overload fun(): Vela.UniformInfo
---@overload fun(Name: string, Kind: Vela.UniformKind, TextureUnit: integer): Vela.UniformInfo
Vela.UniformInfo = {}

---@param other Vela.UniformInfo
---@return boolean
function Vela.UniformInfo:Equals(other) end

---@return string
---@return Vela.UniformKind
---@return integer
function Vela.UniformInfo:Deconstruct() end

---@enum Vela.UniformKind
Vela.UniformKind = {
    Numbers = 0,
    Sampler = 1,
    ShadowSampler = 2,
    Buffer = 3,
    Image = 4,
}

---The textures that an editing tool is about to put into atlases.
---@class Vela.UpdateTexNameList
---@field nameList Vela.SelecctTexInfo[]
---@overload fun(): Vela.UpdateTexNameList
Vela.UpdateTexNameList = {}

---@param info Vela.SelecctTexInfo
function Vela.UpdateTexNameList:push_back(info) end

---Named values of a play, such as its "speed". Empty until a value is stored, so every read gives its default.
---@class Vela.VariantTable
---@overload fun(): Vela.VariantTable
Vela.VariantTable = {}

---The float stored under the key, or the default.
---@param key string
---@param defaultValue? number
---@return number
function Vela.VariantTable:GetFloat(key, defaultValue) end

---@param key string
---@param value number
function Vela.VariantTable:SetFloat(key, value) end

function Vela.VariantTable:Clear() end

---One value of a VariantTable: an int, a long or a float in one storage, or an object.
---@class Vela.VariantValue
---@field iValue integer
---@field lValue integer
---@field fValue number
---@field oValue any?
---@overload fun(): Vela.VariantValue
Vela.VariantValue = {}

---Gives its object a hexagon to draw and to collide with.
---@class Vela.VelaHexCell : Vela.Behaviour
---@overload fun(): Vela.VelaHexCell
Vela.VelaHexCell = {}

function Vela.VelaHexCell:Draw() end

function Vela.VelaHexCell:Clear() end

---Adds the triangles of the face (0), of a flat rim (1) or of an upright one (2), and gives that shape's name.
---@param type integer
---@return string
function Vela.VelaHexCell:DrawType(type) end

---@param a Vela.Vector3
---@param b Vela.Vector3
---@param c Vela.Vector3
function Vela.VelaHexCell:AddTriangle(a, b, c) end

function Vela.VelaHexCell:UpdateMesh() end

---A hexagon of outer radius 1 in the x/z plane with a point towards +z, and the grid that such hexagons make.
---@class Vela.VelaHexMetrics
---@field corners Vela.Vector3[] Clockwise, with the first corner again at the end.
---@field corners_S Vela.Vector3[] The corners lifted a little.
---@field corners_P Vela.Vector3[] The corners drawn in a little.
Vela.VelaHexMetrics = {}

---The centre of a cell. Odd rows lie half a cell to the right.
---@param x integer
---@param y integer
---@param type? integer
---@return Vela.Vector3
function Vela.VelaHexMetrics.GetPos(x, y, type) end

---A vertex input; its value is its location in the shaders.
---@enum Vela.VertexAttribute
Vela.VertexAttribute = {
    Position = 0,
    Normal = 1,
    Tangent = 2,
    Color = 3,
    Uv0 = 4,
    Uv1 = 5,
    Uv2 = 6,
    Uv3 = 7,
    BoneIndices = 8,
    BoneWeights = 9,
}

---One attribute of all vertices: floats, or bytes that stand for 0..1.
---@class Vela.VertexStream
---@field Attribute Vela.VertexAttribute
---@field Components integer
---@field IsBytes boolean
---@field Data any
---@overload fun(): Vela.VertexStream
---@overload fun(Attribute: Vela.VertexAttribute, Components: integer, IsBytes: boolean, Data: any): Vela.VertexStream
Vela.VertexStream = {}

---@param other Vela.VertexStream
---@return boolean
function Vela.VertexStream:Equals(other) end

---@return Vela.VertexAttribute
---@return integer
---@return boolean
---@return any
function Vela.VertexStream:Deconstruct() end

---A light as culling found it.
---@class Vela.VisibleLight
---@field Kind Vela.LightKind
---@field LocalToWorld Vela.Matrix4 Position and rotation, without scale.
---@field FinalColor Vela.Color Linear, intensity included.
---@field Range number
---@field SpotAngle number
---@field Light Vela.Light?
---@field Position Vela.Vector3
---@field Forward Vela.Vector3
---@overload fun(): Vela.VisibleLight
---@overload fun(Kind: Vela.LightKind, LocalToWorld: Vela.Matrix4, FinalColor: Vela.Color, Range: number, SpotAngle: number, Light: Vela.Light?): Vela.VisibleLight
Vela.VisibleLight = {}

---@param other Vela.VisibleLight
---@return boolean
function Vela.VisibleLight:Equals(other) end

---@return Vela.LightKind
---@return Vela.Matrix4
---@return Vela.Color
---@return number
---@return number
---@return Vela.Light
function Vela.VisibleLight:Deconstruct() end

---Grid line helpers of the collider builder.
---@class Vela.VoxelAlgorithm
---@field INT_SCALE integer The scale of the run accumulator of VoxelAlgorithm.Line.
Vela.VoxelAlgorithm = {}

---The cells of a line between two cells of a grid, both ends included, as runs along the longer axis, one run for each step along the shorter one. The two directions of one segment need not give the same cells.
---@param x1 integer
---@param y1 integer
---@param x2 integer
---@param y2 integer
---@return Vela.Int2[]
function Vela.VoxelAlgorithm.Line(x1, y1, x2, y2) end

---The form of a collider that bodies move over: the stored lists read in place, the occupant slabs of the bodies in each column, and the closed outer ring. Two of these made from one asset share its lists and nothing else.
---@class Vela.VoxelColliderData
---@field PALNE_TYPE_INDEX integer Positions inside a record of VoxelColliderData.dataArray.
---@field COLLIDER_INDEX integer
---@field MINI_HIGHT_INDEX integer
---@field widthX integer
---@field widthZ integer
---@field maxHeight integer
---@field bmin Vela.Vector3
---@field bmax Vela.Vector3
---@field cs number
---@field ch number
---@field stepsInt integer Carried along: the movers climb by their own leg height.
---@field cliffInt integer
---@field isAdd boolean Whether the collider's own VoxelColliderData.addVoxels holds anything.
---@field addVoxels Vela.VoxelColliderData.AddVoxel[] An occupant list of the collider as a whole, with the rules of a column's; the movers do not use it.
---@field spans Vela.VoxelColliderData.Span[] The occupants of each column, at the column's index.
---@field spanIndexArray integer[]
---@field maxArray integer[]
---@field dataIndex integer[]
---@field dataArray integer[]
---@field collidersArray integer[]
---@field isBoundary any Set for the inner columns (open), clear on the outer ring; empty until VoxelColliderData.StartBoundary.
---@overload fun(): Vela.VoxelColliderData
Vela.VoxelColliderData = {}

---A collider over the asset's lists, which it takes as they are. VoxelColliderData.StartBoundary comes next.
---@param sObject Vela.VoxelColliderScriptableObject
---@return Vela.VoxelColliderData
function Vela.VoxelColliderData.ReadScriptableObject(sObject) end

---Closes the outer ring of columns.
function Vela.VoxelColliderData:StartBoundary() end

---Voxel voxelIndex of a column as an object of its own; for inspection, as it allocates.
---@param spanIndex integer
---@param voxelIndex integer
---@return Vela.VoxelColliderData.VoxelAllData
function Vela.VoxelColliderData:GetVoxelAllData(spanIndex, voxelIndex) end

---The exclusive top of mini cell (x, z) of the solid voxel whose record starts at dataIndex.
---@param max integer
---@param dataIndex integer
---@param x integer
---@param z integer
---@return integer
function Vela.VoxelColliderData:GetMiniHight(max, dataIndex, x, z) end

---The lower corner of column (x, z) at height y.
---@param point Vela.Int3
---@return Vela.Vector3
function Vela.VoxelColliderData:GetWorldPoint(point) end

---The world point of a position whose x and z count mini cells.
---@param point Vela.Int3
---@return Vela.Vector3
function Vela.VoxelColliderData:GetWorldPointMini(point) end

---The column and height of a world point, each truncated toward zero.
---@param point Vela.Vector3
---@return Vela.Int3
function Vela.VoxelColliderData:GetVoxelPosition(point) end

---The mini cell and height of a world point, each truncated toward zero.
---@param point Vela.Vector3
---@return Vela.Int3
function Vela.VoxelColliderData:GetVoxelPositionMini(point) end

---Places an occupant in the collider's own list.
---@param voxel Vela.VoxelColliderData.AddVoxel
function Vela.VoxelColliderData:AddVoexl(voxel) end

---Takes an occupant out of the collider's own list, by identity.
---@param voxel Vela.VoxelColliderData.AddVoxel
function Vela.VoxelColliderData:RemoveVoexl(voxel) end

---The part of one body that lies in one column, over the heights [AddVoxel.min, AddVoxel.max).
---@class Vela.VoxelColliderData.AddVoxel
---@field id integer The owning body's id.
---@field max integer
---@field min integer
---@field collider integer The body's footprint within this column, as a mini-cell mask.
---@field spanIndex integer The column the slab is registered in.
---@overload fun(): Vela.VoxelColliderData.AddVoxel
Vela.VoxelColliderData.AddVoxel = {}

---The slabs that bodies standing in one column fill at this moment.
---@class Vela.VoxelColliderData.Span
---@field isAdd boolean Whether Span.addVoxels holds anything.
---@field addVoxels Vela.VoxelColliderData.AddVoxel[] Slabs that the movers own; every reader walks them all.
---@overload fun(): Vela.VoxelColliderData.Span
Vela.VoxelColliderData.Span = {}

---Places a slab directly after the first one whose bottom lies below its top, or at the front.
---@param voxel Vela.VoxelColliderData.AddVoxel
function Vela.VoxelColliderData.Span:AddVoexl(voxel) end

---Takes this very slab out, if it is there.
---@param voxel Vela.VoxelColliderData.AddVoxel
function Vela.VoxelColliderData.Span:RemoveVoexl(voxel) end

---Names one voxel of one column; a Voxel.voxelIndex of −1 names none.
---@class Vela.VoxelColliderData.Voxel
---@field spanIndex integer
---@field voxelIndex integer
---@field Default Vela.VoxelColliderData.Voxel No voxel.
---@overload fun(): Vela.VoxelColliderData.Voxel
---@overload fun(spanIndex: integer, voxelIndex: integer): Vela.VoxelColliderData.Voxel
Vela.VoxelColliderData.Voxel = {}

---One stored voxel decoded into an object. Air reads with an empty mask, as type PalneType.all without a grid.
---@class Vela.VoxelColliderData.VoxelAllData
---@field id integer Not filled by the decoder.
---@field collider integer
---@field miniHight integer[]? The tops of the mini cells, [mx, mz]; only for PalneType.all.
---@field isWall boolean
---@field max integer
---@field min integer
---@field links integer[]? Not filled by the decoder.
---@field voxelIndex integer
---@field spanIndex integer
---@field point Vela.Int2
---@field slopePalneX integer
---@field slopePalneZ integer
---@field slopePalneStartY integer
---@field palneType Vela.VoxelColliderData.VoxelAllData.PalneType
---@overload fun(): Vela.VoxelColliderData.VoxelAllData
Vela.VoxelColliderData.VoxelAllData = {}

---The exclusive top of a solid voxel's mini cell. Air has no grid to ask.
---@param mx integer
---@param mz integer
---@return integer
function Vela.VoxelColliderData.VoxelAllData:GetMiniHight(mx, mz) end

---How the tops of the mini cells are given; the values of the object form.
---@enum Vela.VoxelColliderData.VoxelAllData.PalneType
Vela.VoxelColliderData.VoxelAllData.PalneType = {
    all = 0,
    palne = 1,
    slopePalne = 2,
}

---The triangles a collider is built from: positions, in world space when gathered from a scene, and three indices a triangle in any winding.
---@class Vela.VoxelColliderMesh
---@field vertices Vela.Vector3[]
---@field triangles integer[]
---@overload fun(): Vela.VoxelColliderMesh
Vela.VoxelColliderMesh = {}

---A settings asset that names where the authors keep voxel colliders.
---@class Vela.VoxelColliderPathConfig : Vela.SettingsAsset
---@field path string
---@overload fun(): Vela.VoxelColliderPathConfig
Vela.VoxelColliderPathConfig = {}

---A shipped voxel collider: a header and five flat lists that encode every column. Column c owns the entries 2c and 2c + 1 of VoxelColliderScriptableObject.spanIndexArray, which point at its run of tops in VoxelColliderScriptableObject.maxArray and its run of voxel references in VoxelColliderScriptableObject.dataIndex. Runs, records and masks may be shared.
---@class Vela.VoxelColliderScriptableObject : Vela.SettingsAsset
---@field widthX integer
---@field widthZ integer
---@field maxHeight integer The top of the space in height units.
---@field bmin Vela.Vector3
---@field bmax Vela.Vector3
---@field cs number
---@field ch number
---@field stepsInt integer
---@field cliffInt integer
---@field maxArray integer[] Per column run: the voxel count n, then the n exclusive tops, bottom-up.
---@field spanIndexArray integer[] Per column: where its run starts in VoxelColliderScriptableObject.maxArray, then where it starts in VoxelColliderScriptableObject.dataIndex.
---@field dataIndex integer[] Per voxel: 0 for air, else where its record starts in VoxelColliderScriptableObject.dataArray.
---@field dataArray integer[] Records: the plane type, the mask's position in VoxelColliderScriptableObject.collidersArray, then 0, 3 or 16 entries of tops.
---@field collidersArray integer[] Mini-cell occupancy masks.
---@overload fun(): Vela.VoxelColliderScriptableObject
Vela.VoxelColliderScriptableObject = {}

---Reads a stored collider back into objects: the whole space, its header, or one voxel.
---@class Vela.VoxelColliderScriptableObjectSerialize
---@field MaxDepth integer The deepest a mini cell of a free-form voxel may lie below the voxel's top: one unsigned byte.
---@overload fun(): Vela.VoxelColliderScriptableObjectSerialize
Vela.VoxelColliderScriptableObjectSerialize = {}

---The complete space.
---@param scriptableObject Vela.VoxelColliderScriptableObject
---@return Vela.VoxelColliderSpace
function Vela.VoxelColliderScriptableObjectSerialize:Read(scriptableObject) end

---The header alone, without columns.
---@param scriptableObject Vela.VoxelColliderScriptableObject
---@return Vela.VoxelColliderSpace
function Vela.VoxelColliderScriptableObjectSerialize:Read2(scriptableObject) end

---Voxel voxelIndex of a column whose runs the caller found.
---@param scriptableObject Vela.VoxelColliderScriptableObject
---@param spanIndex integer
---@param spanItemIndex integer
---@param dataStartIndex integer
---@param voxelIndex integer
---@return Vela.VoxelColliderSpace.Voxel
function Vela.VoxelColliderScriptableObjectSerialize.NewMethod(scriptableObject, spanIndex, spanItemIndex, dataStartIndex, voxelIndex) end

---Voxel voxelIndex of a column. An air voxel comes without its heights and with a full mask.
---@param obj Vela.VoxelColliderScriptableObject
---@param spanIndex integer
---@param voxelIndex integer
---@return Vela.VoxelColliderSpace.Voxel
function Vela.VoxelColliderScriptableObjectSerialize:GetItemVoxel(obj, spanIndex, voxelIndex) end

---Stores a complete space as a collider asset. Columns with the same tops share one run of them, voxels with equal records one record, and records one mask. Every column must be an unbroken stack from height 0, each voxel starting where the one below ends, and every occupied mini cell of a free-form voxel must lie at most VoxelColliderScriptableObjectSerialize.MaxDepth below the voxel's top; anything else cannot be stored and is refused.
---@param space Vela.VoxelColliderSpace
---@return Vela.VoxelColliderScriptableObject
function Vela.VoxelColliderScriptableObjectSerialize:Write(space) end

---A column's sequence of tops: columns with equal keys may share one run of the stored tops.
---@class Vela.VoxelColliderScriptableObjectSerialize.SpanItem
---@field index integer Not part of the key.
---@field maxs integer[]
---@overload fun(): Vela.VoxelColliderScriptableObjectSerialize.SpanItem
Vela.VoxelColliderScriptableObjectSerialize.SpanItem = {}

---What a voxel's stored record holds, apart from its top: voxels with equal keys may share one record.
---@class Vela.VoxelColliderScriptableObjectSerialize.VoxelItem
---@field collider integer
---@field palne integer[] The tops of the mini cells, [mx, mz]; a key without a grid counts as all zeros.
---@field palneType Vela.VoxelColliderSpace.Voxel.PalneType
---@field slopePalneX integer
---@field slopePalneZ integer
---@field slopePalneStartY integer
---@overload fun(): Vela.VoxelColliderScriptableObjectSerialize.VoxelItem
Vela.VoxelColliderScriptableObjectSerialize.VoxelItem = {}

---@param other Vela.VoxelColliderScriptableObjectSerialize.VoxelItem
---@return boolean
function Vela.VoxelColliderScriptableObjectSerialize.VoxelItem:Equals(other) end

---A voxel collider as objects: a grid of columns of VoxelColliderSpace.cs by VoxelColliderSpace.cs, each a bottom-up list of solid and air voxels. Heights are whole steps of VoxelColliderSpace.ch above VoxelColliderSpace.bmin.y, and column (x, z) sits at index x + z · VoxelColliderSpace.widthX. Each column divides into 8 × 8 mini cells with tops of their own.
---@class Vela.VoxelColliderSpace
---@field MINI_SIZE integer Mini cells along each side of a column.
---@field ACCURATE_BIT integer Fraction bits of the plane coefficients.
---@field widthX integer
---@field widthZ integer
---@field height integer The top of the space in height units: the topmost air voxel of a column ends here.
---@field bmin Vela.Vector3 The lower corner of column (0, 0) at height 0.
---@field bmax Vela.Vector3 The upper corner of the covered box; carried along and not used.
---@field cs number Column width in world units.
---@field ch number The height unit in world units.
---@field stepsInt integer The step threshold of the coarse builder, in height units.
---@field cliffInt integer The cliff threshold of the coarse builder, in height units.
---@field isBoundary any Set for every column off the grid's outer ring (set = inside); empty until VoxelColliderSpace.StartBoundary.
---@field point Vela.Int2 Where the tiled builder put this tile; (0, 0) in every other space.
---@field spans Vela.VoxelColliderSpace.Span[] The columns, at index x + z · VoxelColliderSpace.widthX; empty for a space of a header alone.
---@overload fun(): Vela.VoxelColliderSpace
Vela.VoxelColliderSpace = {}

---Shows the whole space at mini-cell resolution: a scene object "root" holding one red voxel mesh for every block of 10 × 10 columns and 100 height units that holds a solid cell. Nothing removes the objects again.
---@return Vela.SceneObject
function Vela.VoxelColliderSpace:CreateVoxelCollidesGameObject() end

---Completes the columns that a builder filled with solid voxels: fills every gap from height 0 up to VoxelColliderSpace.height with air, orders each column by top and numbers every voxel.
function Vela.VoxelColliderSpace:CreateAirVoxel() end

---Numbers every voxel and links it to the first touching voxel of each neighbour column inside the grid.
function Vela.VoxelColliderSpace:Link() end

---Appends a solid box of s columns and height units at p, unsorted and unnumbered until VoxelColliderSpace.CreateAirVoxel.
---@param p Vela.Int3
---@param s Vela.Int3
function Vela.VoxelColliderSpace:AddWall(p, s) end

---Splits a voxel at y, which must lie inside it; nothing at its bottom or top. Renumbers nothing.
---@param span Vela.VoxelColliderSpace.Span
---@param voxelIndex integer
---@param y integer
---@overload fun(self: Vela.VoxelColliderSpace, s: integer, y: integer): Vela.VoxelColliderSpace.Voxel?
function Vela.VoxelColliderSpace:Cutting(span, voxelIndex, y) end

---The lower corner of column (x, z) at height y.
---@param point Vela.Int3
---@return Vela.Vector3
function Vela.VoxelColliderSpace:GetWorldPoint(point) end

---The world point of a position whose x and z count mini cells.
---@param point Vela.Int3
---@return Vela.Vector3
function Vela.VoxelColliderSpace:GetWorldPointMini(point) end

---The column and height of a world point, each truncated toward zero.
---@param point Vela.Vector3
---@return Vela.Int3
function Vela.VoxelColliderSpace:GetVoxelPosition(point) end

---The mini cell and height of a world point, each truncated toward zero.
---@param point Vela.Vector3
---@return Vela.Int3
function Vela.VoxelColliderSpace:GetVoxelPositionMini(point) end

---The index of the neighbour column; an unknown direction gives the column itself. Nothing checks the grid's edge.
---@param spanIndex integer
---@param direction Vela.IPlayerCollider.Direction
---@return integer
function Vela.VoxelColliderSpace:GetDirectionSpan(spanIndex, direction) end

---The first voxel of the neighbour column that touches or overlaps voxel, air included.
---@param voxel Vela.VoxelColliderSpace.Voxel
---@param direction Vela.IPlayerCollider.Direction
---@return Vela.VoxelColliderSpace.Voxel?
function Vela.VoxelColliderSpace:GetDirectionVoxel(voxel, direction) end

---Sets the bits of the columns off the outer ring; a grid narrower than 3 has none.
function Vela.VoxelColliderSpace:StartBoundary() end

---Builds the whole space of a collider that is read in place; the columns come complete with their air.
---@param voxelColliderData Vela.VoxelColliderData
---@return Vela.VoxelColliderSpace
function Vela.VoxelColliderSpace.ReadVoxelColliderData(voxelColliderData) end

---One column: its voxels bottom-up, and the slabs that bodies standing in it fill at this moment.
---@class Vela.VoxelColliderSpace.Span
---@field index integer
---@field point Vela.Int2
---@field voxels Vela.VoxelColliderSpace.Voxel[] Bottom-up (ascending Voxel.max) once the column is complete.
---@field isAdd boolean Whether Span.addVoxels holds anything.
---@field addVoxels Vela.VoxelColliderSpace.Voxel[] Slabs that their callers own and placed here.
---@overload fun(): Vela.VoxelColliderSpace.Span
Vela.VoxelColliderSpace.Span = {}

---Splits the first voxel that strictly contains y; the upper part keeps only its kind.
---@param y integer
function Vela.VoxelColliderSpace.Span:Cutting(y) end

---Places an occupant slab.
---@param voxel Vela.VoxelColliderSpace.Voxel
function Vela.VoxelColliderSpace.Span:AddVoexl(voxel) end

---Takes an occupant slab away again, by identity.
---@param voxel Vela.VoxelColliderSpace.Voxel
function Vela.VoxelColliderSpace.Span:RemoveVoexl(voxel) end

---A height range [Voxel.min, Voxel.max) of one column, solid or air.
---@class Vela.VoxelColliderSpace.Voxel
---@field collider integer The mini cells this voxel occupies: cell (mx, mz) is bit (128 >> mx) << (8 · mz).
---@field id integer An occupant's identifier.
---@field isWall boolean Solid matter rather than air.
---@field max integer Exclusive top height.
---@field min integer Bottom height.
---@field index integer Position in its column's list.
---@field spanIndex integer
---@field point Vela.Int2
---@field slopePalneX integer The plane's rise per mini cell along x, with VoxelColliderSpace.ACCURATE_BIT fraction bits.
---@field slopePalneZ integer The plane's rise per mini cell along z, with VoxelColliderSpace.ACCURATE_BIT fraction bits.
---@field slopePalneStartY integer The plane's height at mini cell (0, 0), with VoxelColliderSpace.ACCURATE_BIT fraction bits.
---@field palneType Vela.VoxelColliderSpace.Voxel.PalneType
---@field text string
---@field isChake boolean
---@field oldMin integer
---@field overX Vela.Int2
---@field overZ Vela.Int2
---@field slopeX integer
---@field slopeZ integer
---@field slopeXf number
---@field slopeZf number
---@field miniHight integer[] For PalneType.all: the exclusive top of each mini cell, indexed [mx, mz]; zeros at first.
---@field links integer[] By Direction: the position in the neighbour column of the first voxel that touches this one, or −1.
---@overload fun(): Vela.VoxelColliderSpace.Voxel
Vela.VoxelColliderSpace.Voxel = {}

---Occupies mini cell (x, z).
---@param z integer
---@param x integer
function Vela.VoxelColliderSpace.Voxel:SetCollider(z, x) end

---Occupies x cells of row z: the last ones (toward +x), or the first ones when negative.
---@param z integer
---@param x integer
---@param negative boolean
function Vela.VoxelColliderSpace.Voxel:SetColliderX(z, x, negative) end

---The exclusive top of a mini cell, whether or not the mask holds it.
---@param mx integer
---@param mz integer
---@return integer
function Vela.VoxelColliderSpace.Voxel:GetMiniHight(mx, mz) end

---How the tops of the mini cells are given.
---@enum Vela.VoxelColliderSpace.Voxel.PalneType
Vela.VoxelColliderSpace.Voxel.PalneType = {
    all = 0,
    palne = 1,
    slopePalne = 2,
}

---How a voxel collider is built from meshes; stored with whatever owns it.
---@class Vela.VoxelCollidesConfig
---@field cs number The width of a column in world units; the meshes are rasterised at an eighth of it.
---@field ch number The height unit in world units.
---@field stepsInt integer The step height of the coarse build, in height units.
---@field cliffInt integer The cliff height of the coarse build, in height units.
---@field addHight integer Height units of free space kept above the highest vertex.
---@field isAutoAddFloor boolean Adds a flat floor under the whole padded area, at the lowest vertex.
---@overload fun(): Vela.VoxelCollidesConfig
Vela.VoxelCollidesConfig = {}

---What every voxel mesh shares: the triangles of its quads and the grey shade of each face direction.
---@class Vela.VoxelMetadata3D
---@field MaxQuads integer The quads that the triangle table covers.
---@field Tris integer[] The two triangles of a quad over its corners 0 to 3.
---@field allDataColors Vela.Color[] Shades by index: right and left 0.6, up and down 1, front and back 0.8.
---@field m_MaxTris integer[] Entry 6q + k is 4q + VoxelMetadata3D.Tris[k].
---@field Instance Vela.VoxelMetadata3D The process's one table, made on first use; main thread only.
Vela.VoxelMetadata3D = {}

---@return Vela.VoxelMetadata3D
function Vela.VoxelMetadata3D.InstanceGet() end

---The triangle indices of the first a_Standardlength quads, in a new array.
---@param a_Standardlength integer
---@return integer[]
function Vela.VoxelMetadata3D:GetTris(a_Standardlength) end

---Tests the line of sight between two markers through the collider of a movement driver, every frame: the walk stops at the first column whose voxel at the line's height is solid, puts VoxelRaycast.d there and lays out markers where the line enters each column. The A key snaps both ends to their columns' corners and drops a marker into each column of the plain column line between them.
---@class Vela.VoxelRaycast : Vela.Behaviour
---@field controlVoxelMoveTest Vela.ControlVoxelMoveTest?
---@field a Vela.Transform?
---@field b Vela.Transform?
---@field c Vela.Transform? The marker template.
---@field d Vela.Transform? Goes where the walk stops.
---@field VoxelCollides Vela.VoxelColliderSpace The driver's collider as a space, made on first use; later changes of the driver's data do not reach it.
---@overload fun(): Vela.VoxelRaycast
Vela.VoxelRaycast = {}

---Casts a ray over whole columns between two grid points (x, height, z).
---@param p1 Vela.Int3
---@param p2 Vela.Int3
---@return Vela.Vector3
function Vela.VoxelRaycast:Bresenhamline(p1, p2) end

---The columns of the integer line between two grid points, the start first, with the height interpolated.
---@param p1 Vela.Int3
---@param p2 Vela.Int3
---@return Vela.Int3[]
function Vela.VoxelRaycast:Bresenhamline2(p1, p2) end

---The voxel of column spanIndex that holds y, or none.
---@param spanIndex integer
---@param y integer
---@return Vela.VoxelColliderSpace.Voxel?
---@overload fun(self: Vela.VoxelRaycast, spanIndex: integer, y: integer, aVoxel: Vela.VoxelColliderSpace.Voxel?, direction: Vela.IPlayerCollider.Direction): Vela.VoxelColliderSpace.Voxel?
function Vela.VoxelRaycast:GetVoxel(spanIndex, y) end

---Walks the line from p1f to p2f over the columns, at mini-cell precision across and with the height interpolated per column, and stops at the first solid voxel at the line's height.
---@param p1f Vela.Vector3
---@param p2f Vela.Vector3
---@param mini Vela.Int3[]
---@param list Vela.Int3[]
---@param list2 Vela.Int2[]
---@return Vela.Vector3
function Vela.VoxelRaycast:Bresenhamline6(p1f, p2f, mini, list, list2) end

---Turns a block of coloured voxels into one textured mesh: each exposed face is merged greedily with its neighbours into rectangles, every rectangle becomes a quad, and the colours under it become a small image in one atlas. Voxel (x, y, z) of a block is byte z + y · sizeZ + x · sizeY · sizeZ; VoxelToMeshModel.Empty is no voxel, any other byte a palette index. The large buffers are allocated once and serve every build of the model.
---@class Vela.VoxelToMeshModel
---@field Empty integer The byte of an empty voxel.
---@field uvEposelong number How far a quad's texture rectangle is inset, in pixels.
---@field verticesEposelong number How far a quad's edges grow outward, in voxels, so that neighbouring quads leave no cracks.
---@field MaxVoxels integer The most voxels a block may have.
---@field MaxVertices integer The most vertices a build may write.
---@field imgColumns Vela.VoxelToMeshModel.MergeImgColumn[]
---@field imgColumnsIndex integer
---@field allSize integer Quads emitted so far.
---@field indexVertice integer Vertices written so far.
---@field allVoxelSurfaceSize integer Pixels of all face images so far.
---@field isReadVoxelsRight any
---@field isReadVoxelsLeft any
---@field isReadVoxelsUp any
---@field isReadVoxelsDown any
---@field isReadVoxelsFront any
---@field isReadVoxelsBreak any
---@field voxelBytes string
---@field sizeX integer
---@field sizeY integer
---@field sizeZ integer
---@field sizeYZ integer
---@field sizeZ_1 integer
---@field sizeY_1 integer
---@field sizeX_1 integer
---@field m_BytePool Vela.BytePool
---@field allVertices Vela.Vector3[]
---@field allColor Vela.Color[]
---@field MaxQuads integer The quads a build may emit: as many as the triangle table covers.
---@overload fun(): Vela.VoxelToMeshModel
Vela.VoxelToMeshModel = {}

---@param x integer
---@param y integer
---@param z integer
---@return integer
function Vela.VoxelToMeshModel:GetIndex(x, y, z) end

---@param id integer
---@return integer
function Vela.VoxelToMeshModel:GetUpId(id) end

---@param id integer
---@return integer
function Vela.VoxelToMeshModel:GetDownId(id) end

---@param id integer
---@return integer
function Vela.VoxelToMeshModel:GetFrontId(id) end

---@param id integer
---@return integer
function Vela.VoxelToMeshModel:GetBreakId(id) end

---@param id integer
---@return integer
function Vela.VoxelToMeshModel:GetRightId(id) end

---@param id integer
---@return integer
function Vela.VoxelToMeshModel:GetLeftId(id) end

---@param id integer
---@return boolean
function Vela.VoxelToMeshModel:IsUp(id) end

---@param id integer
---@return boolean
function Vela.VoxelToMeshModel:IsDown(id) end

---@param id integer
---@return boolean
function Vela.VoxelToMeshModel:IsFront(id) end

---@param id integer
---@return boolean
function Vela.VoxelToMeshModel:IsBreak(id) end

---@param id integer
---@return boolean
function Vela.VoxelToMeshModel:IsRight(id) end

---@param id integer
---@return boolean
function Vela.VoxelToMeshModel:IsLeft(id) end

---@param id integer
---@return integer
function Vela.VoxelToMeshModel:GetUp(id) end

---@param id integer
---@return integer
function Vela.VoxelToMeshModel:GetDown(id) end

---@param id integer
---@return integer
function Vela.VoxelToMeshModel:GetFront(id) end

---@param id integer
---@return integer
function Vela.VoxelToMeshModel:GetBreak(id) end

---@param id integer
---@return integer
function Vela.VoxelToMeshModel:GetRight(id) end

---@param id integer
---@return integer
function Vela.VoxelToMeshModel:GetLeft(id) end

---Meshes the block with the palette mainColors. The mesh has the quads' corners, their shades as vertex colours and the atlas coordinates in its first two channels; texture is the atlas, point-sampled, or null when no face shows.
---@param size Vela.Int3
---@param mainColors Vela.Color32[]
---@param voxelBytes string
---@return Vela.Mesh
---@return Vela.Texture
function Vela.VoxelToMeshModel:GetMeshOrTexture(size, mainColors, voxelBytes) end

---Sets the model back for the next build; the pool's tallest image stays.
function Vela.VoxelToMeshModel:Over() end

---Emits every exposed face of the block, each merged with the faces after it: first along its line, then row by row across its surface. The voxels are visited in index order, x outer, then y, then z.
function Vela.VoxelToMeshModel:Read() end

---@param x integer
---@param y integer
---@param z integer
---@param id integer
function Vela.VoxelToMeshModel:ReadVoxelUp(x, y, z, id) end

---@param x integer
---@param y integer
---@param z integer
---@param id integer
function Vela.VoxelToMeshModel:ReadVoxelDown(x, y, z, id) end

---@param x integer
---@param y integer
---@param z integer
---@param id integer
function Vela.VoxelToMeshModel:ReadVoxelFront(x, y, z, id) end

---@param x integer
---@param y integer
---@param z integer
---@param id integer
function Vela.VoxelToMeshModel:ReadVoxelBreak(x, y, z, id) end

---@param x integer
---@param y integer
---@param z integer
---@param id integer
function Vela.VoxelToMeshModel:ReadVoxelRight(x, y, z, id) end

---@param x integer
---@param y integer
---@param z integer
---@param id integer
function Vela.VoxelToMeshModel:ReadVoxelLeft(x, y, z, id) end

---Packs the surfaceSize images of the pool into columns as high as the atlas, widest first, and writes each placement into its record. Atlas column 0 stays unused. Returns the packing order.
---@param maxVoxelSurfaceSize integer
---@param surfaceSize integer
---@param m_BytePool Vela.BytePool
---@return integer[]
---@return integer
---@return integer
function Vela.VoxelToMeshModel:SetSurfaceData(maxVoxelSurfaceSize, surfaceSize, m_BytePool) end

---Paints every image into the atlas with the palette and returns four texture coordinates for each image in the order they were added, inset by VoxelToMeshModel.uvEposelong so that the border pixels are never sampled.
---@param m_BytePoola Vela.BytePool
---@param myTexture2D Vela.Texture
---@param allColor Vela.Color32[]
---@param allSurface integer
---@param overWidth integer
---@param overHeight integer
---@return Vela.Vector2[]
function Vela.VoxelToMeshModel:GetUVs(m_BytePoola, myTexture2D, allColor, allSurface, overWidth, overHeight) end

---A column of the atlas, as wide as its first image, filled from the bottom.
---@class Vela.VoxelToMeshModel.MergeImgColumn
---@field Regions Vela.VoxelToMeshModel.MergeImgRegion[] Free rectangles beside the images narrower than the column, in the order they were made.
---@field x integer
---@field lostH integer Height still free at the top.
---@field nowH integer Height filled from the bottom.
---@field w integer
---@overload fun(): Vela.VoxelToMeshModel.MergeImgColumn
Vela.VoxelToMeshModel.MergeImgColumn = {}

---Starts the column at x with surface at its foot.
---@param surface Vela.SurfaceBuff
---@param maxHeigth integer
---@param x integer
---@return Vela.SurfaceBuff
function Vela.VoxelToMeshModel.MergeImgColumn:Start(surface, maxHeigth, x) end

---Stacks the image on top, or, when the top is full, puts it into the last-made free rectangle that can hold it, searching back only while the rectangles are wide enough.
---@param surface Vela.SurfaceBuff
---@return boolean
---@return Vela.SurfaceBuff
function Vela.VoxelToMeshModel.MergeImgColumn:AddSurfaceData(surface) end

---A free rectangle of the atlas, left beside an image narrower than its column.
---@class Vela.VoxelToMeshModel.MergeImgRegion
---@field x integer
---@field y integer
---@field w integer
---@field h integer
---@overload fun(): Vela.VoxelToMeshModel.MergeImgRegion
---@overload fun(x: integer, y: integer, w: integer, h: integer): Vela.VoxelToMeshModel.MergeImgRegion
Vela.VoxelToMeshModel.MergeImgRegion = {}

---@param other Vela.VoxelToMeshModel.MergeImgRegion
---@return boolean
function Vela.VoxelToMeshModel.MergeImgRegion:Equals(other) end

---@return integer
---@return integer
---@return integer
---@return integer
function Vela.VoxelToMeshModel.MergeImgRegion:Deconstruct() end

---A pause that a routine can yield. It holds no state, so one can be kept and yielded many times.
---@class Vela.Wait
---@field EndOfFrame Vela.Wait Resumes after the frame was drawn.
Vela.Wait = {}

---@param seconds number
---@return Vela.Wait
function Vela.Wait.Seconds(seconds) end

---@param seconds number
---@return Vela.Wait
function Vela.Wait.RealSeconds(seconds) end

---The phase clock of the effect players: a delay, then one life after another with a pause between them when it loops, or a single life that ends. A player ticks it every frame through WaitAgaindUpdate.OnUpdate and fills in the hooks that each phase calls. The overshoot of each phase carries into the next.
---@class Vela.WaitAgaindUpdate : Vela.Behaviour
---@field m_Delay number Seconds before the first life.
---@field m_Interval number Seconds between two lives of a looping player.
---@field m_LifeTime number Seconds of one life. The players divide by it, so it must be above 0.
---@field m_Looping boolean
---@field nowTime number Seconds into the current phase.
---@field allTime number Seconds spent running since the first life began; it goes on growing through the later lives.
---@field isRun boolean The clock moves only while this is true.
---@field func fun(obj: number)? The step of the current phase: WaitAgaindUpdate.UpdateWait, WaitAgaindUpdate.UpdateRun or WaitAgaindUpdate.UpdateAgain.
---@field NowTime number Setting 0 restarts the running time as well.
---@field IsRun boolean Setting true on a clock that never started starts it.
Vela.WaitAgaindUpdate = {}

---Moves the clock on by a step of game time.
---@param deltaTime number
function Vela.WaitAgaindUpdate:OnUpdate(deltaTime) end

function Vela.WaitAgaindUpdate:OnStart() end

---Starts again from the delay.
function Vela.WaitAgaindUpdate:AgainPlay() end

---Goes back to the delay and holds the clock there until WaitAgaindUpdate.IsRun is set.
function Vela.WaitAgaindUpdate:Stop() end

function Vela.WaitAgaindUpdate:SetTimeZero() end

---@param step number
function Vela.WaitAgaindUpdate:UpdateWait(step) end

---@param step number
function Vela.WaitAgaindUpdate:UpdateRun(step) end

---@param step number
function Vela.WaitAgaindUpdate:UpdateAgain(step) end

---Takes the body of one response, piece by piece and in order, on the main thread.
---@class Vela.WebReceiver
---@field MaxPieceSize integer No piece is longer than this.
Vela.WebReceiver = {}

---One HTTP request that never blocks the frame. Its state changes only on the main thread, at the start of a frame. A routine waits for it with `yield return request.Send()`, an asynchronous method with `await request.SendAsync()`.
---@class Vela.WebRequest
---@field Url string
---@field TimeoutSeconds integer The limit for the whole request, its body included; 0 for none.
---@field StallSeconds number The request fails when fewer than WebRequest.StallBytes of its body have arrived for this long; 0 for no limit.
---@field StallBytes integer How much of the body must arrive within WebRequest.StallSeconds, over and over, for the answer not to have stalled: one byte unless set, so that a server that trickles can be told from one that is merely slow.
---@field MaxBodyLength integer The request fails when its body grows beyond this many bytes.
---@field IsDone boolean
---@field StatusCode integer 0 while there is no response.
---@field RangeStart integer? The offset at which the response says its body begins, if it names a range.
---@field RangeEnd integer? The offset at which the response says its body ends, inclusive, if it names a range.
---@field IsHttpError boolean The server answered with a status of 400 or above.
---@field IsNetworkError boolean The request failed otherwise: no connection, a timeout, a cut or refused body, an abort.
---@field Error string? Null unless the request has failed.
---@field Bytes string The body, for a request made without a receiver of its own.
---@field Text string The body as UTF-8, for a request made without a receiver of its own.
Vela.WebRequest = {}

---@param url string
---@param receiver? Vela.WebReceiver?
---@return Vela.WebRequest
function Vela.WebRequest.Get(url, receiver) end

---@param url string
---@param body string
---@param receiver? Vela.WebReceiver?
---@return Vela.WebRequest
function Vela.WebRequest.Post(url, body, receiver) end

---@param url string?
---@return boolean
function Vela.WebRequest.IsValidUrl(url) end

---Adds a header as it is written, before the request is sent.
---@param name string
---@param value string
function Vela.WebRequest:SetHeader(name, value) end

---@return Vela.WebRequest
function Vela.WebRequest:Send() end

---Completes when the request is done, whether or not it failed.
---@return any
function Vela.WebRequest:SendAsync() end

---Ends the request as failed. No piece follows, even when this is called from the receiver.
function Vela.WebRequest:Abort() end

function Vela.WebRequest:Dispose() end

---@return boolean
function Vela.WebRequest:IsError() end

---Makes ready-to-use UI objects in a plain style, for screens that are built by code rather than from a template. Each starts in the middle of its parent; move it with UiRect.Place or UiRect.Stretch.
---@class Vela.Widgets
Vela.Widgets = {}

---A canvas that fills a camera's view, or without a camera lies over the whole screen.
---@param camera? Vela.Camera?
---@param name? string
---@return Vela.Canvas
function Vela.Widgets.Canvas(camera, name) end

---A rectangle that draws nothing.
---@param parent Vela.Transform
---@param name? string
---@return Vela.UiRect
function Vela.Widgets.Rect(parent, name) end

---@param parent Vela.Transform
---@param name? string
---@return Vela.UiImage
function Vela.Widgets.Image(parent, name) end

---@param parent Vela.Transform
---@param name? string
---@return Vela.UiRawImage
function Vela.Widgets.RawImage(parent, name) end

---A text that the pointer passes through.
---@param parent Vela.Transform
---@param text string
---@param fontSize? integer
---@return Vela.UiText
function Vela.Widgets.Text(parent, text, fontSize) end

---A button whose caption is its child "Text".
---@param parent Vela.Transform
---@param caption string
---@param onClick? fun()?
---@return Vela.UiButton
function Vela.Widgets.Button(parent, caption, onClick) end

---A check box with its caption to the right; both take clicks.
---@param parent Vela.Transform
---@param caption string
---@param isOn? boolean
---@return Vela.UiToggle
function Vela.Widgets.Toggle(parent, caption, isOn) end

---@param parent Vela.Transform
---@param options string[]
---@param kind? table?
---@return Vela.UiDropdown
function Vela.Widgets.Dropdown(parent, options, kind) end

---A clipped area that scrolls vertically. Its content hangs from the top edge and is as wide as the area.
---@param parent Vela.Transform
---@param name? string
---@return Vela.ScrollArea
function Vela.Widgets.ScrollArea(parent, name) end

---The floating origin: the base position B is the true world position of the scene's origin, and every registered transform stands at its true position minus B, so that the world around the player stays near (0, 0, 0), where single precision is fine. Shaders get B as "_WorldBasePosition".
---@class Vela.WorldBasePositionManager
---@field onBasePositionChanged fun(obj: Vela.Vector3)? Called with the new base position after each shift. For the game's scripts.
---@field basePosition Vela.Vector3 Setting it shifts every registered transform; a value that is nearly the same does nothing.
Vela.WorldBasePositionManager = {}

---Registers a transform at its current position, which is taken as its true one.
---@param transform Vela.Transform?
function Vela.WorldBasePositionManager.AddObject(transform) end

---Records a transform's true position, registering it when needed, and places it for the base position.
---@param transform Vela.Transform?
---@param worldPosition Vela.Vector3
function Vela.WorldBasePositionManager.SetObjectPosition(transform, worldPosition) end

---Puts a registered transform back at its true position and forgets it.
---@param transform Vela.Transform?
function Vela.WorldBasePositionManager.RemoveObject(transform) end

---Places every registered transform for the base position, and drops those that were destroyed.
function Vela.WorldBasePositionManager.ApplyBasePosition() end

---@class Vela.WorldBasePositionObject : Vela.WorldBasePositionObjectCore
---@overload fun(): Vela.WorldBasePositionObject
Vela.WorldBasePositionObject = {}

---Keeps its own transform on the floating origin while it is enabled.
---@class Vela.WorldBasePositionObjectCore : Vela.Behaviour
---@overload fun(): Vela.WorldBasePositionObjectCore
Vela.WorldBasePositionObjectCore = {}

---Keeps whole hierarchies on the floating origin while it is enabled, given as references or as paths of active objects. Each entry's depth picks the level below its root whose transforms are registered, each with all below it: 0 is the root itself, 1 its children, and so on.
---@class Vela.WorldBasePositionObjectGroup : Vela.Behaviour
---@field objects VelaFramework.ObjectData[]
---@field objectPaths Vela.ObjectPathData[]
---@overload fun(): Vela.WorldBasePositionObjectGroup
Vela.WorldBasePositionObjectGroup = {}

---@param transform Vela.Transform
---@param deep integer
function Vela.WorldBasePositionObjectGroup:AddObject(transform, deep) end

---@param transform Vela.Transform
---@param deep integer
function Vela.WorldBasePositionObjectGroup:RemoveObject(transform, deep) end

---@class Vela.WorldBasePositionSceneBuilder : Vela.WorldBasePositionSceneBuilderCore
---@overload fun(): Vela.WorldBasePositionSceneBuilder
Vela.WorldBasePositionSceneBuilder = {}

---The hierarchies that the authoring tools put on the floating origin, in the form of a group's lists.
---@class Vela.WorldBasePositionSceneBuilderCore : Vela.SceneBuilder
---@field objects VelaFramework.ObjectData[]
---@field objectPaths Vela.ObjectPathData[]
---@overload fun(): Vela.WorldBasePositionSceneBuilderCore
Vela.WorldBasePositionSceneBuilderCore = {}

---Keeps its own object near the origin: before any camera of a frame is drawn, once it has gone farther than WorldBasePositionSource.maxDistance, the base position moves to it and it moves back to (0, 0, 0), so that the registered world shifts under it. It should not be registered itself.
---@class Vela.WorldBasePositionSource : Vela.Behaviour
---@field maxDistance number
---@field basePosition Vela.Vector3
---@overload fun(): Vela.WorldBasePositionSource
Vela.WorldBasePositionSource = {}

---@param context Vela.RenderContext
---@param cameras Vela.Camera[]
function Vela.WorldBasePositionSource:OnBeginFrameRendering(context, cameras) end

---A text that stands in the world, in its object's x-y plane, and shows through whatever is in front of it.
---@class Vela.WorldText : Vela.Renderer
---@field UnitsPerPixel number The size in the object's space of one pixel of a glyph.
---@field Text string
---@field Font Vela.Font The built-in font, unless another is set.
---@field FontSize integer
---@field Color Vela.Color
---@field Anchor Vela.Placement The place of the text that lies at the object's position.
---@field Bounds Vela.Bounds
---@overload fun(): Vela.WorldText
Vela.WorldText = {}

---The XXTEA cipher over bytes, text and Base64. Texts, as data or as keys, count as their UTF-8 bytes.
---@class Vela.XXTEA
---@field XXTEA_KEY string The key of the framed form. It starts as AppSettings.xxteaKey.
---@field XXTEA_SIGN string The marker that framed ciphertext begins with.
Vela.XXTEA = {}

---@param data string
---@param key string
---@return string
---@overload fun(data: string, key: string): string
---@overload fun(data: string, key: string): string
---@overload fun(data: string, key: string): string
function Vela.XXTEA.Encrypt(data, key) end

---@param data string
---@param key string
---@return string
---@overload fun(data: string, key: string): string
---@overload fun(data: string, key: string): string
---@overload fun(data: string, key: string): string
function Vela.XXTEA.EncryptToBase64String(data, key) end

---Null when the key is wrong or the data is damaged.
---@param data string
---@param key string
---@return string?
---@overload fun(data: string, key: string): string?
function Vela.XXTEA.Decrypt(data, key) end

---@param data string
---@param key string
---@return string?
---@overload fun(data: string, key: string): string?
function Vela.XXTEA.DecryptBase64String(data, key) end

---@param data string
---@param key string
---@return string
---@overload fun(data: string, key: string): string
function Vela.XXTEA.DecryptToString(data, key) end

---@param data string
---@param key string
---@return string
---@overload fun(data: string, key: string): string
function Vela.XXTEA.DecryptBase64StringToString(data, key) end

---The marker followed by the ciphertext; null for a text that begins with the marker already.
---@param text string
---@return string?
function Vela.XXTEA.XXTEAEncrypt(text) end

---Reads framed ciphertext. Bytes without the marker are taken as plain text.
---@param data string
---@return string
function Vela.XXTEA.XXTEADecrypt(data) end

---The scripts' path finder on the walk grid: A* in eight directions, where a step is free and only turning and moving away from the goal cost anything. Its paths look purposeful, but are not the shortest, and they cut corners.
---@class Vela.aiManager
---@field Ins Vela.aiManager
---@overload fun(): Vela.aiManager
Vela.aiManager = {}

---@param begX integer
---@param begY integer
---@param endX integer
---@param endY integer
---@param mapData Vela.mapData2DRectGrid?
---@return integer
function Vela.aiManager:FindPath(begX, begY, endX, endY, mapData) end

---@return integer
function Vela.aiManager:GetPathLength() end

---The last path, from the goal back to the cell after the start. The next search overwrites its points.
---@return Vela.PathPoint[]
function Vela.aiManager:GetPathPoints() end

---The protocol's text code: each byte is substituted, and three bytes become four printable characters. It is a wire format and hides nothing. The two directions use different tables, so decoding does not undo encoding.
---@class Vela.baseEncryption
---@field EncodeBitMasks string The substitution of what the client sends.
---@field DecodeBitMasks string The substitution of what the client receives.
Vela.baseEncryption = {}

---@param source string
---@param destination string
---@param sourceLength integer
---@return integer
function Vela.baseEncryption.Encode6BitBuf(source, destination, sourceLength) end

---@param source string
---@param destination string
---@param sourceLength integer
---@return integer
function Vela.baseEncryption.Decode6BitBuf(source, destination, sourceLength) end

---Prepares a body of at most 15,360 bytes for sending. The code lies in a scratch of the thread's, which the next call overwrites: a script gets a string of its own, and C# must copy what it keeps.
---@param source string
---@param sourceLength integer
---@return string
function Vela.baseEncryption.LuaEncode6BitBuf(source, sourceLength) end

---The record that Lua's C interface hands a debug hook, field for field.
---@class Vela.lua_Debug
---@field event integer
---@field name integer
---@field namewhat integer
---@field what integer
---@field source integer
---@field srclen integer
---@field currentline integer
---@field linedefined integer
---@field lastlinedefined integer
---@field nups integer
---@field nparams integer
---@field isvararg integer
---@field istailcall integer
---@field ftransfer integer
---@field ntransfer integer
---@field short_src string
---@field i_ci integer
---@overload fun(): Vela.lua_Debug
Vela.lua_Debug = {}

---The walk grid of the live map: obstacle, cover and door flags, two cells to a byte. x grows east and y south. Only the byte is range-tested, so an x beyond the edge reaches into the next row; ask mapData2DRectGrid.checkRange first.
---@class Vela.mapData2DRectGrid
---@field mask_obstacle_h integer
---@field mask_cover_h integer
---@field mask_door_h integer
---@field mask_obstacle_l integer
---@field mask_cover_l integer
---@field mask_door_l integer
---@field mRows integer
---@field mCols integer
---@field mDataNum integer How many bytes of mapData2DRectGrid.mData are cells.
---@field mData string Pooled, so it is longer than needed and starts with whatever its last user left.
---@overload fun(rows: integer, cols: integer): Vela.mapData2DRectGrid
Vela.mapData2DRectGrid = {}

---@return integer
function Vela.mapData2DRectGrid:getMapDataRows() end

---@return integer
function Vela.mapData2DRectGrid:getMapDataCols() end

---@param x integer
---@param y integer
---@return boolean
function Vela.mapData2DRectGrid:checkRange(x, y) end

---@param x integer
---@param y integer
---@return boolean
function Vela.mapData2DRectGrid:isObstacle(x, y) end

---@param x integer
---@param y integer
---@return boolean
function Vela.mapData2DRectGrid:isCover(x, y) end

---@param x integer
---@param y integer
---@return boolean
function Vela.mapData2DRectGrid:isDoor(x, y) end

---@param x integer
---@param y integer
---@param flag boolean
function Vela.mapData2DRectGrid:setObstacle(x, y, flag) end

---@param x integer
---@param y integer
---@param flag boolean
function Vela.mapData2DRectGrid:setCover(x, y, flag) end

---@param x integer
---@param y integer
---@param flag boolean
function Vela.mapData2DRectGrid:setDoor(x, y, flag) end

---A description of a map, for the scripts to fill and read.
---@class Vela.mapInfo
---@field name string?
---@field sceneID string?
---@field width integer
---@field height integer
---@overload fun(): Vela.mapInfo
Vela.mapInfo = {}

---The game's connection to its server: numbered messages, a heartbeat, a check for silence and a notice of loss. The scripts drive it, and nothing moves unless they call netClient.Tick.
---@class Vela.netClient
---@field MSG_SC_NETWORK_DISCONNECTED integer The client's own notice to the scripts that it is not connected.
---@field MSG_INVALIED integer
---@field MSG_CS_HEART_BEAT_KEEP integer
---@field HEART_BEAT_DURATION number Seconds between two heartbeats.
---@field CHECK_HEART_BEAT_DURATION number Seconds of silence after which the check closes the connection.
---@field mCheckHeartBeatEnable integer The silence check is on at exactly 1.
---@field mDisconnectMsgEnable integer The disconnect notice is on at exactly 1.
---@field mNetLog boolean Logs the header of every message, in both directions.
---@field mMsgDecoder any Its keys are the ids whose bodies are NOT decoded; its values mean nothing. Safe on any thread.
---@field Ins Vela.netClient
---@overload fun(): Vela.netClient
Vela.netClient = {}

---Starts over with a new, closed connection. The exempted ids stay.
function Vela.netClient:Init() end

function Vela.netClient:Cleanup() end

---The callback gets the outcome within five seconds. Before netClient.Init nothing happens.
---@param srvIP string
---@param srvPort integer
---@param callback fun(obj: boolean)?
function Vela.netClient:Connect(srvIP, srvPort, callback) end

function Vela.netClient:Disconnect() end

---Does nothing: the scripts learn of a loss from the notice, or from netClient.GetNetState.
function Vela.netClient:OnDisconnect() end

---0 closed, 1 connecting, 2 connected.
---@return integer
function Vela.netClient:GetNetState() end

---Hands the scripts up to 100 messages; while not connected, the disconnect notice instead, if that is on.
function Vela.netClient:Tick() end

---Numbers and sends a packet. It takes its number even when the client is not connected.
---@param netPkg Vela.netPackage
---@overload fun(self: Vela.netClient, msgId: integer, param1: integer, param2: integer, param3: integer, param4: integer, recog: integer)
function Vela.netClient:SendNetMessage(netPkg) end

---Sets what LuaNetworkController.SendMsg sends as the fourth parameter.
---@param data integer
function Vela.netClient:SetNetMessageTypeSData(data) end

---@return integer
function Vela.netClient:GetNetMessageTypeSData() end

---Exempts an id's bodies from decoding, whatever decode is.
---@param msgId integer
---@param decode integer
function Vela.netClient:AddMsgDecoder(msgId, decode) end

---@param msgId integer
---@return boolean
function Vela.netClient:IsNeedDecoder(msgId) end

---Sends a heartbeat when one is due, and closes a connection that has been silent for too long.
function Vela.netClient:heartBeat() end

---Notes a sign of life.
function Vela.netClient:onReceive() end

---Switches the silence check; the heartbeat itself is always sent.
---@param v integer
function Vela.netClient:setHeartBeatEnable(v) end

---@param v integer
function Vela.netClient:setDisconnectMsgEnable(v) end

---The header of a game packet: nine little-endian 32-bit numbers, in the order of these fields.
---@class Vela.netMsgHeader
---@field recog integer Passed through; its meaning is the scripts'.
---@field msgId integer
---@field param1 integer
---@field param2 integer
---@field param3 integer
---@field param4 integer
---@field isZlib integer Not 0 when the body is compressed. The client never compresses.
---@field size integer The body's length as it travels.
---@field index integer Counts the client's messages, from 0.
---@overload fun(): Vela.netMsgHeader
Vela.netMsgHeader = {}

---A packet of the game protocol: a header in the text code, then the body. See docs/protocol.md.
---@class Vela.netPackage
---@field RECV_LEN integer
---@field NET_MESSAGE_BUFFER_CAPA integer
---@field NETMSG_HEADER_DECODE_SIZE integer
---@field NETMSG_HEADER_ENCODE_SIZE integer
---@field mNetMessageHeaderCapa integer
---@field id integer Not used by the game protocol, whose message id is the header's netMsgHeader.msgId.
---@field body string? The body, exactly netPackage.bodyLength bytes long. A received body lies in a pooled array, which goes back to the pool with the packet, so whoever reads it here gets a copy of its own.
---@field bodyLength integer
---@field headerEncodeLen integer 0 until the packet is sent.
---@overload fun(): Vela.netPackage
Vela.netPackage = {}

---@return string?
function Vela.netPackage:GetBody() end

---@return integer
function Vela.netPackage:GetBodyLength() end

---@return Vela.netMsgHeader
function Vela.netPackage:GetHeader() end

---@return string
function Vela.netPackage:GetHeaderBuff() end

---@param value integer
function Vela.netPackage:SetHeaderRecog(value) end

---@param value integer
function Vela.netPackage:SetHeaderMsgId(value) end

---@param value integer
function Vela.netPackage:SetHeaderParam1(value) end

---@param value integer
function Vela.netPackage:SetHeaderParam2(value) end

---@param value integer
function Vela.netPackage:SetHeaderParam3(value) end

---@param value integer
function Vela.netPackage:SetHeaderParam4(value) end

---@param value integer
function Vela.netPackage:SetHeaderIsZlib(value) end

---@param value integer
function Vela.netPackage:SetHeaderSize(value) end

---@param value integer
function Vela.netPackage:SetHeaderIndex(value) end

---Makes the first len bytes the body, without copying, and gives 1. An empty body, or one above the buffer's capacity, gives 0; one that fits only without its header gives −1.
---@param data string
---@param len integer
---@return integer
function Vela.netPackage:WriteData(data, len) end

---@param reader any
---@param available integer
---@return boolean
function Vela.netPackage:Read(reader, available) end

---@param writer any
function Vela.netPackage:Write(writer) end

---The header's fields stay as they are; the next netPackage.Read overwrites them.
function Vela.netPackage:Reset() end

---Counts every game packet as a sign of life, and passes on to the scripts those that are meant for them.
---@class Vela.netReceiver
---@overload fun(): Vela.netReceiver
Vela.netReceiver = {}

---@param package Vela.INetPackage
---@overload fun(self: Vela.netReceiver, id: integer, sequence: integer, buffer: string?, size: integer)
function Vela.netReceiver:OnReceive(package) end

---One scene object of a template or a scene, in a list where every parent comes before its children.
---@class Vela.Engine.Assets.ObjectData
---@field Name string Its name.
---@field Parent integer Its parent's index in the list; negative for a root.
---@field Fields Vela.RecordData The stored fields of the scene object itself.
---@field Components Vela.RecordData[] Its transform, then the other components.
---@overload fun(Name: string, Parent: integer, Fields: Vela.RecordData, Components: Vela.RecordData[]): Vela.Engine.Assets.ObjectData
local Vela_Engine_Assets_ObjectData = {}

---@param other Vela.Engine.Assets.ObjectData?
---@return boolean
function Vela_Engine_Assets_ObjectData:Equals(other) end

---@return Vela.Engine.Assets.ObjectData
Vela_Engine_Assets_ObjectData["<Clone>$"] = function(self) end

---@return string
---@return integer
---@return Vela.RecordData
---@return Vela.RecordData[]
function Vela_Engine_Assets_ObjectData:Deconstruct() end

---A gzip stream behind four little-endian bytes that give its inflated length.
---@class VelaFramework.GZip
local VelaFramework_GZip = {}

---@param bytes string
---@return string
function VelaFramework_GZip.CompressWithSize(bytes) end

---@param bytes string
---@return string
function VelaFramework_GZip.DecompressWithSize(bytes) end

---A hierarchy given by reference, and the depth below it to register.
---@class VelaFramework.ObjectData
---@field root Vela.Transform?
---@field deep integer
---@overload fun(): VelaFramework.ObjectData
local VelaFramework_ObjectData = {}

---Compression for network messages.
---@class ZipUtil.GZip
local ZipUtil_GZip = {}

---Inflates the zlib stream at the start of input, and gives the count of bytes produced.
---@param input string
---@param sizeOfInput integer
---@param output string
---@return integer
---@return string
---@overload fun(input: string): string
function ZipUtil_GZip.DecompressWithSize(input, sizeOfInput, output) end

---@param input string
---@return string
function ZipUtil_GZip.CompressWithSize(input) end
