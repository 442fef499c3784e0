-- What floats over a character: its name and health, its speech bubbles, and the damage it takes.

local Title = {}
Title.__index = Title

local Part, Bar, Number = Vela.HUDTilteType, Vela.HUDBloodType, Vela.HUDNumberRenderType

local HEAD_HEIGHT = 1.45 -- in world units
local BUBBLE_SECONDS = 4

local titles = Vela.HUDTitleInfo.HUDTitleRender.Instance

function Title.new(transform, name, health, is_me)
    local id = titles:RegisterTitle(transform, HEAD_HEIGHT, is_me)
    local rows = titles:GetTitle(id)
    rows:Clear()
    rows:BeginTitle()
    rows:PushBlood(is_me and Bar.Blood_Green or Bar.Blood_Red, Part.Blood, health)
    rows:EndTitle()
    rows:BeginTitle()
    rows:PushTitle(is_me and "[F2C14E]" .. name or name, Part.PlayerName)
    rows:EndTitle()
    return setmetatable({ id = id, rows = rows, transform = transform }, Title)
end

function Title:say(text)
    Vela.HUDTalk.HUDTalkRender.Instance:ShowTalk(self.transform, text, HEAD_HEIGHT, BUBBLE_SECONDS, 0)
end

function Title:show_hit(hit)
    local kind = hit.critical and Number.HUD_SHOW_CT_ATTACK or Number.HUD_SHOW_COMMON_ATTACK
    Vela.HUDNumberRender.Instance:AddHudNumber(self.transform, kind, hit.damage, hit.critical, false, true)
    self.rows:SetBloodPos(hit.health)
end

function Title:release()
    Vela.HUDTalk.HUDTalkRender.Instance:EraseTalk(self.transform)
    titles:ReleaseTitle(self.id)
end

return Title
